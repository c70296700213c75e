/// <summary>The state of a work queue. Its meaning lies with the scripts.</summary>
public enum NewQueueState
{
    Free = 0,
    Prepare = 1,
    Work = 2,
    Finish = 3,
}

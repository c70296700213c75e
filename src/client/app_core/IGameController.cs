/// <summary>A service that is ticked and shut down.</summary>
public interface IGameController
{
    void OnUpdate(float elapseSeconds);

    void Shutdown();
}

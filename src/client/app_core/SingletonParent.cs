/// <summary>The object under which the other singletons live. It releases them on quit.</summary>
public sealed class SingletonParent : SingletonBehaviour<SingletonParent>
{
    protected override void OnQuit() => SceneObject.BroadcastMessage(nameof(Release));
}

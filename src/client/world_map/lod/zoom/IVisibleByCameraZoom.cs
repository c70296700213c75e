/// <summary>Something that is shown when the camera zooms far out, and hidden when it comes close.</summary>
public interface IVisibleByCameraZoom
{
    void SetVisible(bool visible);
}

namespace Kiln.Rendering;

/// <summary>What a command reads or writes: a texture, a temporary by its id, or the camera's picture.</summary>
public readonly record struct RenderTarget(Texture? Texture, int TemporaryId)
{
    /// <summary>The picture of the camera at work, wherever it lies at that moment.</summary>
    public static RenderTarget CameraColor => new(null, -1);

    public static implicit operator RenderTarget(Texture? texture) => new(texture, 0);

    public static implicit operator RenderTarget(int temporaryId) => new(null, temporaryId);
}

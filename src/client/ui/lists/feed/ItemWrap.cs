using Kiln;

namespace Keystone.Toolkit;

/// <summary>A record of an <see cref="UnlimitedScrollView"/>. One without a template never gets an object, and takes no room.</summary>
[FixedName]
public sealed class ItemWrap
{
    public SceneObject? template;
    public object? userdata;
}

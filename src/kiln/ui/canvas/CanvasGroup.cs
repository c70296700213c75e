/*
 * Holds settings that combine down the hierarchy and reports when they change. Over walks from a
 * node to the root, multiplying the alphas and requiring every enabled group to agree on the two
 * switches. Setters that go through Set invalidate the canvases only on a real change to an active
 * group, and those that bear on interactability also notify the UI behaviours below.
 */
namespace Kiln.UI;

/// <summary>Fades, locks or lets pointers through everything on and below its object.</summary>
public sealed class CanvasGroup : Behaviour
{
    [Saved]
    public float Alpha
    {
        get;
        set => Set(ref field, Maths.Clamp01(value), concernsControls: false);
    } = 1;

    [Saved]
    public bool Interactable
    {
        get;
        set => Set(ref field, value, concernsControls: true);
    } = true;

    [Saved] public bool BlocksRaycasts { get; set; } = true;

    [Saved]
    public bool IgnoreParentGroups
    {
        get;
        set => Set(ref field, value, concernsControls: true);
    }

    /// <summary>What the groups that reach a node come to together.</summary>
    internal static (float Alpha, bool Interactable, bool BlocksRaycasts) Over(Transform? node)
    {
        var (alpha, interactable, blocks) = (1f, true, true);
        for (; node is not null; node = node.Parent)
        {
            if (node.GetComponent<CanvasGroup>() is not { Enabled: true } group)
                continue;

            (alpha, interactable, blocks) = (alpha * group.Alpha, interactable && group.Interactable, blocks && group.BlocksRaycasts);
            // Stops after this group's own values are counted: an alpha of 0.5 here under a group
            // of 0.2 gives 0.5, not 0.1.
            if (group.IgnoreParentGroups)
                break;
        }

        return (alpha, interactable, blocks);
    }

    /// <summary>
    /// An interactable group that heeds its parents leaves interactability as it was, so its coming
    /// or going only needs a redraw.
    /// </summary>
    protected override void OnEnable() => Announce(concernsControls: !Interactable || IgnoreParentGroups);

    protected override void OnDisable() => OnEnable();

    private void Set<T>(ref T storage, T value, bool concernsControls) where T : IEquatable<T>
    {
        if (storage.Equals(value))
            return;

        // Stored before announcing, so that the behaviours notified read the new value.
        storage = value;
        if (IsActiveAndEnabled)
            Announce(concernsControls);
    }

    private void Announce(bool concernsControls)
    {
        CanvasModule.Current.InvalidateAll();
        if (!concernsControls)
            return;

        using var lease = ListPool<UIBehaviour>.Rent(out var below);
        GetComponentsInChildren(includeInactive: false, below);
        foreach (var behaviour in below)
            behaviour.NotifyCanvasGroupChanged();
    }
}

namespace Kiln.UI;

/// <summary>States the sizes that an object wants from a layout, over what its other components want. -1 is unset.</summary>
public class LayoutElement : LayoutBehaviour, ILayoutElement
{
    /// <summary>Takes the object out of its parent's group.</summary>
    [Saved] public virtual bool IgnoreLayout { get; set => ChangeLayout(ref field, value); }

    [Saved] public virtual float MinWidth { get; set => ChangeLayout(ref field, value); } = -1;
    [Saved] public virtual float MinHeight { get; set => ChangeLayout(ref field, value); } = -1;
    [Saved] public virtual float PreferredWidth { get; set => ChangeLayout(ref field, value); } = -1;
    [Saved] public virtual float PreferredHeight { get; set => ChangeLayout(ref field, value); } = -1;
    [Saved] public virtual float FlexibleWidth { get; set => ChangeLayout(ref field, value); } = -1;
    [Saved] public virtual float FlexibleHeight { get; set => ChangeLayout(ref field, value); } = -1;
    [Saved] public virtual int LayoutPriority { get; set => ChangeLayout(ref field, value); } = 1;
}

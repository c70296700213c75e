namespace Kiln.UI;

/// <summary>A control that shows one of several options, and opens a list of them when clicked.</summary>
public class Dropdown : Selectable, IPointerClickHandler
{
    // Above every screen's own canvas.
    private const int ListOrder = 30000;

    [Saved] private int _value;
    private SceneObject? _list;
    private SceneObject? _blocker;

    /// <summary>The list, inactive. It holds one toggle, with a text and perhaps an image, that is copied for each option.</summary>
    [Saved] public RectTransform? Template { get; set; }

    [Saved] public TextBase? CaptionText { get; set; }
    [Saved] public Image? CaptionImage { get; set; }

    /// <summary>The image in the template's toggle that shows an option's picture.</summary>
    [Saved] public Image? ItemImage { get; set; }

    /// <summary>After changing the list in place, call <see cref="RefreshShownValue"/>.</summary>
    [Saved] public List<OptionData> Options { get; set; } = [];

    [Saved] public EngineEvent<int> OnValueChanged { get; set; } = new();

    /// <summary>The index of the chosen option.</summary>
    public int Value
    {
        get => _value;
        set
        {
            if (Choose(value))
                OnValueChanged.Invoke(_value);
        }
    }

    public bool IsExpanded => _list.Exists();

    public void SetValueWithoutNotify(int value) => Choose(value);

    public void AddOptions(List<string> texts)
    {
        Options.AddRange(texts.Select(text => new OptionData(text)));
        RefreshShownValue();
    }

    public void ClearOptions()
    {
        Options.Clear();
        _value = 0;
        RefreshShownValue();
    }

    public void RefreshShownValue() => (Options.ElementAtOrDefault(_value) ?? new OptionData()).ShowOn(CaptionText, CaptionImage);

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (Accepts(eventData))
            Show();
    }

    public void Show()
    {
        if (IsExpanded || !IsActive() || GetComponentInParent<Canvas>() is not { } canvas)
            return;

        if (Template.OrNull()?.GetComponentInChildren<Toggle>() is null)
        {
            EngineLog.Error($"The dropdown \"{Name}\" needs a template with a toggle in it.");
            return;
        }

        _blocker = NewBlocker(canvas.RootCanvas);
        _list = Instantiate(Template!, Template!.Parent).SceneObject;
        Raise(_list, ListOrder);
        AddItems((RectTransform)_list.Transform);
        _list.SetActive(true);
    }

    public void Hide()
    {
        Destroy(_list);
        Destroy(_blocker);
        (_list, _blocker) = (null, null);
    }

    protected override void OnStart() => RefreshShownValue();

    protected override void OnDisable()
    {
        Hide();
        base.OnDisable();
    }

    private static void Raise(SceneObject node, int order)
    {
        var canvas = node.GetComponent<Canvas>() ?? node.AddComponent<Canvas>();
        (canvas.OverrideSorting, canvas.SortingOrder) = (true, order);
    }

    private bool Choose(int index)
    {
        var changed = Change(ref _value, Math.Clamp(index, 0, Math.Max(Options.Count - 1, 0)));
        RefreshShownValue();
        return changed;
    }

    /// <summary>Covers the screen behind the list, so that a click anywhere else closes it.</summary>
    private SceneObject NewBlocker(Canvas root)
    {
        var cover = new SceneObject("Blocker") { Layer = root.SceneObject.Layer }.AddComponent<Image>();
        cover.Transform.SetParent(root.Transform, keepWorldPose: false);
        cover.RectTransform.Place(Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        cover.Color = Color.Clear;
        cover.SceneObject.AddComponent<Button>().OnClick.AddListener(Hide);
        Raise(cover.SceneObject, ListOrder - 1);
        return cover.SceneObject;
    }

    private void AddItems(RectTransform list)
    {
        var pattern = list.GetComponentInChildren<Toggle>()!;
        var (rows, height) = ((RectTransform)pattern.Transform.Parent!, pattern.RectTransform.Rect.Height);
        foreach (var (index, option) in Options.Index())
        {
            var item = Instantiate(pattern, rows);
            item.RectTransform.SetInsetAndSizeFromParentEdge(RectTransform.Edge.Top, index * height, height);
            item.SetIsOnWithoutNotify(index == _value);
            item.OnValueChanged.AddListener(_ =>
            {
                Hide();
                Value = index;
            });
            var picture = Array.Find(item.GetComponentsInChildren<Image>(includeInactive: true), image => image.Name == ItemImage?.Name);
            option.ShowOn(item.GetComponentInChildren<TextBase>(), picture);
        }

        // The list is no taller than its rows, and scrolls if it is shorter and can.
        pattern.SceneObject.SetActive(false);
        list.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, MathF.Min(list.Rect.Height, Options.Count * height));
        rows.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, Options.Count * height);
    }

    /// <summary>One option's text and picture.</summary>
    [Saved]
    public sealed class OptionData(string text, Sprite? image = null)
    {
        public string Text = text;
        public Sprite? Image = image;

        public OptionData()
            : this("")
        {
        }

        internal void ShowOn(TextBase? label, Image? picture)
        {
            label?.Text = Text;
            picture?.Sprite = Image;
            picture?.Enabled = Image.Exists();
        }
    }
}

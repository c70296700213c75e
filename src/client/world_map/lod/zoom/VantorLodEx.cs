using Kiln;

/// <summary>Also switches between variants of a model by the zoom, and keeps the animation going on the one shown.</summary>
[FixedName]
public sealed class VantorLodEx : VantorLod
{
    private const int NotChosen = -1;
    private const int NoVariant = -2;

    /// <summary>A flag for the scripts' own use.</summary>
    public bool ModelLod;

    public List<Item>? modelList;

    /// <summary>Told the index and template path of a variant when it is shown.</summary>
    public Action<int, string?>? StateChangeCallback;

    [FixedName]
    private readonly Random m_random = new();
    [FixedName]
    private bool m_isCanUpdate = true;
    [FixedName]
    private float m_curZoom;
    [FixedName]
    private bool m_initOk;
    [FixedName]
    private string? m_aniName;
    [FixedName]
    private int m_curindex = NotChosen;

    public override void Refresh(float curZoom)
    {
        m_curZoom = curZoom;
        base.Refresh(curZoom);
        if (m_initOk && m_isCanUpdate)
            ShowVariant(VariantAt(curZoom));
    }

    /// <summary>Shows the variant for the last zoom anew.</summary>
    public void UpdateRefresh()
    {
        m_curindex = NotChosen;
        Refresh(m_curZoom);
    }

    public void SetIsCanUpdate(bool flag) => m_isCanUpdate = flag;

    public void PlayAnimation(string? animationName)
    {
        m_aniName = animationName;
        if (m_curindex < 0 || modelList![m_curindex].objHandler is not { } variant)
            return;

        foreach (var animation in variant.GetComponentsInChildren<SimpleAnimation>())
        {
            animation.SetStateSpeed(animationName, NextVariation());
            animation.Play(animationName);
        }

        foreach (var animator in variant.GetComponents<GPUSkinningAnimator>())
            animator.Play(animationName, NextVariation());
    }

    /// <summary>Plays the last animation again.</summary>
    public void FixAnimation()
    {
        if (!string.IsNullOrEmpty(m_aniName))
            PlayAnimation(m_aniName);
    }

    protected override void InitComponent()
    {
        base.InitComponent();
        if (modelList == null)
            EngineLog.Error($"{Name} 未配置VantorLodEx中modelList参数");
        else if (modelList.Exists(static item => item.objHandler.IsMissing()))
            EngineLog.Error($"{Name} 未配置VantorLodEx中objHandler参数为空");
        else
            m_initOk = true;
    }

    // 0.8 to 1.1, so that equal models do not move in step.
    private float NextVariation() => m_random.Next(8, 12) / 10f;

    private int VariantAt(float zoom)
    {
        for (var i = 0; i < modelList!.Count; i++)
        {
            if (modelList[i].minZoom <= zoom && zoom < modelList[i].maxZoom)
                return i;
        }

        return NoVariant;
    }

    private void ShowVariant(int index)
    {
        if (index == m_curindex)
            return;

        m_curindex = index;
        for (var i = 0; i < modelList!.Count; i++)
        {
            modelList[i].objHandler.OrNull()?.SetActive(i == index);
            if (i == index)
                StateChangeCallback?.Invoke(i, modelList[i].prefabPath);
        }

        FixAnimation();
    }

    /// <summary>A variant, shown from <see cref="minZoom"/> up to but not at <see cref="maxZoom"/>.</summary>
    [Saved]
    public sealed class Item
    {
        public SceneObject? objHandler;
        public float minZoom;
        public float maxZoom;
        public string? prefabPath;
    }
}

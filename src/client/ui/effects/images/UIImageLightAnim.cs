using Kiln;
using Kiln.UI;

/// <summary>Switches the light of an image's material on for a part of every period.</summary>
public sealed class UIImageLightAnim : Behaviour
{
    private const string PlayAnimName = "_Color_time";

    private float _animAllTime;
    private float _showAnimTime;
    private float _hideAnimTime;
    private float _time;
    private bool _isDoAnim;
    private Material? _material;

    /// <summary>The period, and the seconds into it at which the light goes on and off.</summary>
    public void Init(float allTime, float startTime, float endTime)
    {
        _material = GetComponent<Image>()?.Material;
        (_animAllTime, _showAnimTime, _hideAnimTime) = (allTime, startTime, endTime);
    }

    public void SetAnim(bool isShow)
    {
        _isDoAnim = isShow;
        _material.OrNull()?.SetFloat(PlayAnimName, isShow ? 1 : 0);
    }

    protected override void OnStart()
    {
        _material = GetComponent<Image>()?.Material;
        SetAnim(false);
    }

    protected override void OnFrame()
    {
        if (_animAllTime <= 0)
            return;

        _time += Time.DeltaTime;
        if (_time >= _animAllTime)
            _time -= _animAllTime;

        var isLit = (_isDoAnim || _time > _showAnimTime) && _time <= _hideAnimTime;
        if (isLit != _isDoAnim)
            SetAnim(isLit);
    }
}

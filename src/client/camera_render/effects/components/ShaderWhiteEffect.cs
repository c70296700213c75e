/*
 * PlayEffect only resets the clock and sets _play; OnFrame then turns the time passed into a
 * strength, and Show writes it through one shared property block to the renderers that OnStart
 * collected. The value rises until 0.1 seconds, stays until 0.15 and falls until 0.25. Calling
 * PlayEffect during a flash starts it over.
 */
using Kiln;

/// <summary>Flashes a model white: "_ToggleFlash" rises, stays, and falls again.</summary>
public sealed class ShaderWhiteEffect : Behaviour
{
    public const float ShakeWhiteEffectChangeTime = 0.1f;
    public const float ShakeWhiteEffectStayTime = 0.05f;
    public const float ShakeWhiteEffectMinValue = 0;
    public const float ShakeWhiteEffectMaxValue = 1;

    private const float _addTime = ShakeWhiteEffectChangeTime;
    private const float _desTime = _addTime + ShakeWhiteEffectStayTime;
    private const float _allTime = _desTime + ShakeWhiteEffectChangeTime;
    private const float _changeValue = ShakeWhiteEffectMaxValue - ShakeWhiteEffectMinValue;

    private static readonly int _toggleFlashId = Shader.PropertyToId("_ToggleFlash");

    private readonly MaterialPropertyBlock _propertyBlock = new();
    private Renderer[] _renderers = [];
    private float _time;
    private bool _play;

    public void PlayEffect()
    {
        _propertyBlock.SetFloat(_toggleFlashId, 0);
        (_time, _play) = (0, true);
    }

    protected override void OnStart() => _renderers = GetComponentsInChildren<Renderer>(includeInactive: true);

    protected override void OnFrame()
    {
        if (!_play)
            return;

        _time += Time.DeltaTime;
        // This is settled before the value is shown, so the frame that passes the end still writes
        // 0 and leaves no white behind.
        _play = _time < _allTime;
        // Between the two limits nothing is written, so the last rising value holds. In the fall,
        // 0.2 seconds gives 1 - 0.05 / 0.1, a share of 0.5.
        if (_time <= _addTime)
            Show(_time / ShakeWhiteEffectChangeTime);
        else if (_time >= _desTime)
            Show(_play ? 1 - (_time - _desTime) / ShakeWhiteEffectChangeTime : 0);
    }

    private void Show(float share)
    {
        _propertyBlock.SetFloat(_toggleFlashId, ShakeWhiteEffectMinValue + _changeValue * share);
        foreach (var renderer in _renderers)
            renderer.SetPropertyBlock(_propertyBlock);
    }
}

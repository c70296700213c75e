namespace Kiln;

/// <summary>
/// Plays the mouse wheel as two fingers that spread or close about the pointer. Distances are parts of the screen's width.
/// </summary>
internal sealed class WheelPinch
{
    private const int LeftFinger = 1;
    private const int RightFinger = 2;

    private const float StartSpread = 0.4f;
    private const float SmallestSpread = 0.05f;
    private const float SpreadPerNotch = 0.05f;
    private const int FramesPerTurn = 5;

    // A touch pad sends fractions of a notch. Fingers that moved less than this would look like a tap.
    private const float FewestNotches = 0.75f;

    private Vector2 _centre;
    private float _spread;
    private float _owed;
    private int _framesLeft;
    private bool _hasSettled;
    private bool _isActive;

    /// <summary>True from a turn of the wheel until the empty frame after its pinch.</summary>
    public bool IsBusy => _isActive || _hasSettled || HasTurnedEnough;

    private bool HasTurnedEnough => MathF.Abs(_owed) >= FewestNotches * SpreadPerNotch;

    public void Turn(float notches)
    {
        _owed += notches * SpreadPerNotch;
        _framesLeft = FramesPerTurn;
    }

    public void Report(List<Touch> touches, Vector2 pointer)
    {
        if (!_isActive)
            BeginIfTurned(touches, pointer);
        else if (!_hasSettled)
            Settle(touches);
        else if (_framesLeft > 0 && (_spread > SmallestSpread || _owed > 0))
            Spread(touches);
        else
            End(touches);
    }

    private void BeginIfTurned(List<Touch> touches, Vector2 pointer)
    {
        // The frame after a pinch has no touches, or readers would take the next pinch or click for more of the same.
        if (_hasSettled)
        {
            _hasSettled = false;
        }
        else if (HasTurnedEnough)
        {
            (_isActive, _centre, _spread, _framesLeft) = (true, pointer, StartSpread, FramesPerTurn);
            AddFingers(touches, TouchPhase.Began, 0);
        }
    }

    private void Settle(List<Touch> touches)
    {
        _hasSettled = true;
        AddFingers(touches, TouchPhase.Stationary, 0);
    }

    private void Spread(List<Touch> touches)
    {
        var step = MathF.Max(_owed / _framesLeft--, SmallestSpread - _spread);
        _spread += step;
        _owed -= step;
        AddFingers(touches, TouchPhase.Moved, step);
    }

    private void End(List<Touch> touches)
    {
        _isActive = false;
        AddFingers(touches, TouchPhase.Ended, 0);
    }

    private void AddFingers(List<Touch> touches, TouchPhase phase, float step)
    {
        var half = new Vector2(Screen.Width / 2f, 0);
        touches.Add(new Touch(LeftFinger, _centre - half * _spread, half * -step, phase, TouchSource.Wheel));
        touches.Add(new Touch(RightFinger, _centre + half * _spread, half * step, phase, TouchSource.Wheel));
    }
}

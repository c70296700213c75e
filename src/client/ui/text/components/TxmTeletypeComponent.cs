/*
 * Runs a reveal from start to callback. SetCodeEffectText stores the text, its character count and
 * the callback, OnFrame asks for one more character when enough time has gathered, and Reveal
 * applies the step and ends the run at the last character. m_isStartCodingEffect is true only
 * while characters remain; a text with nothing left to reveal calls back at once.
 */
using Kiln;
using Kiln.UI;

/// <summary>Reveals the distance-field text of its object one character at a time.</summary>
public sealed class TxmTeletypeComponent : Behaviour
{
    [FixedName]
    private int m_codeCurTextIdx;
    [FixedName]
    private int m_codeTotalCnt;
    [FixedName]
    private float m_codeDeltaT;
    [FixedName]
    private bool m_isStartCodingEffect;
    [FixedName]
    private Action? m_codeCallback;
    private float _gathered;

    private DistanceFieldTextBase? Label => field.OrNull() ?? (field = GetComponent<DistanceFieldTextBase>());

    /// <summary>Shows a text up to an index, and then one more character every <paramref name="speed"/> seconds.</summary>
    public void SetCodeEffectText(string? str, Action? callback, int startIndex, float speed)
    {
        if (Label is not { } label)
        {
            callback?.Invoke();
            return;
        }

        label.Text = str;
        // Rebuilt before CharacterCount is read, so that the count is that of the new text as laid
        // out, which can differ from the length of str.
        label.ForceMeshUpdate();
        (m_codeCallback, m_codeDeltaT, m_codeCurTextIdx, m_codeTotalCnt) = (callback, speed, startIndex, label.CharacterCount);
        label.MaxVisibleCharacters = startIndex;
        m_isStartCodingEffect = !str.IsNullOrEmpty() && startIndex < m_codeTotalCnt;
        if (!m_isStartCodingEffect)
            callback?.Invoke();
    }

    public void SetCodeSpeed(float delta) => m_codeDeltaT = delta;

    /// <summary>Ends a running reveal at once.</summary>
    public void ShowCodeTextEffDirect()
    {
        if (m_isStartCodingEffect)
            Reveal(m_codeTotalCnt);
    }

    internal static TxmTeletypeComponent Of(Component text) =>
        text.GetComponent<TxmTeletypeComponent>() ?? text.SceneObject.AddComponent<TxmTeletypeComponent>();

    protected override void OnFrame()
    {
        if (!m_isStartCodingEffect)
            return;

        // At 0.05 seconds a character and frames of 0.02, the third frame reaches 0.06 and reveals
        // one. The surplus is dropped, so a frame adds one character at most.
        _gathered += Time.DeltaTime;
        if (_gathered < m_codeDeltaT)
            return;

        _gathered = 0;
        Reveal(m_codeCurTextIdx + 1);
    }

    private void Reveal(int count)
    {
        m_codeCurTextIdx = count;
        Label?.MaxVisibleCharacters = count;
        // Settled before the callback runs, so a callback may start the next reveal without its
        // state being overwritten.
        m_isStartCodingEffect = count < m_codeTotalCnt;
        if (!m_isStartCodingEffect)
            m_codeCallback?.Invoke();
    }
}

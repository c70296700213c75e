/*
 * Decides, one character at a time, what may enter the text. A content type is a preset that
 * writes the input type, the validation and, for some kinds, the line type, which can all still be
 * set singly afterwards. The field's constructor makes Validate the editor's filter. Changing the
 * validation does not recheck text already there, and unfinished entries such as "-" pass.
 */
namespace Kiln.UI;

// Content types: what each one lets the player type.
public partial class InputField
{
    private const string EmailSymbols = "!#$%&'*+-/=?^_`{|}~";

    /// <summary>A ready choice of line type, input type and validation.</summary>
    public enum ContentKind
    {
        Standard, Autocorrected, IntegerNumber, DecimalNumber, Alphanumeric, Name, EmailAddress, Password, Pin, Custom,
    }

    /// <summary>How the text is entered and shown.</summary>
    public enum InputKind { Standard, AutoCorrect, Password }

    /// <summary>Which characters are let in.</summary>
    public enum ValidationKind { None, Integer, Decimal, Alphanumeric, Name, EmailAddress }

    /// <summary>Whether the text wraps, and whether the return key submits or breaks the line.</summary>
    public enum LineKind { SingleLine, MultiLineSubmit, MultiLineNewline }

    [Saved]
    public ContentKind ContentType
    {
        get;
        set
        {
            // The value must be stored before ApplyContentType reads it back; Custom leaves the
            // other settings as they are.
            if (Change(ref field, value) && value != ContentKind.Custom)
                ApplyContentType();
        }
    }

    [Saved] public InputKind InputType { get; set => ChangeDisplay(ref field, value); }
    [Saved] public LineKind LineType { get; set => ChangeDisplay(ref field, value); }
    [Saved] public ValidationKind CharacterValidation { get; set; }

    /// <summary>Validates in our place: from the text, a position and a character, what to insert ('\0': nothing).</summary>
    public Func<string, int, char, char>? OnValidateInput { get; set; }

    private void ApplyContentType()
    {
        InputType = ContentType switch
        {
            ContentKind.Password or ContentKind.Pin => InputKind.Password,
            ContentKind.Autocorrected => InputKind.AutoCorrect,
            _ => InputKind.Standard,
        };
        CharacterValidation = ContentType switch
        {
            ContentKind.IntegerNumber or ContentKind.Pin => ValidationKind.Integer,
            ContentKind.DecimalNumber => ValidationKind.Decimal,
            ContentKind.Alphanumeric => ValidationKind.Alphanumeric,
            ContentKind.Name => ValidationKind.Name,
            ContentKind.EmailAddress => ValidationKind.EmailAddress,
            _ => ValidationKind.None,
        };
        // Relies on the enum's order: only Standard and Autocorrected keep the line type, and a
        // kind declared after them is forced onto one line.
        if (ContentType > ContentKind.Autocorrected)
            LineType = LineKind.SingleLine;
    }

    private char Validate(TextDraft text, int position, char character)
    {
        // Runs before the custom check, which therefore sees no control characters but line feeds
        // and tabs, and those only in multi-line fields.
        if (char.IsControl(character) && (LineType == LineKind.SingleLine || character is not ('\n' or '\t')))
            return '\0';

        if (OnValidateInput is { } custom)
            return custom(text.ToString(), position, character);

        // At the start, the space makes a first letter count as beginning a name; at the end, '\0'
        // equals none of the characters compared below.
        var previous = position > 0 ? text[position - 1] : ' ';
        var next = position < text.Length ? text[position] : '\0';
        // Nothing goes in front of a minus: with "-5", a 3 typed at position 0 is refused.
        var isAllowed = CharacterValidation switch
        {
            ValidationKind.Integer or ValidationKind.Decimal => next != '-' && FitsNumber(text, position, character),
            ValidationKind.Alphanumeric => char.IsAsciiLetterOrDigit(character),
            ValidationKind.Name => char.IsLetter(character)
                || (character is ' ' or '\'' or '-' && char.IsLetter(previous) && next != character),
            ValidationKind.EmailAddress => char.IsAsciiLetterOrDigit(character) || EmailSymbols.Contains(character)
                || (character == '@' && !text.Contains('@')) || (character == '.' && previous != '.' && next != '.'),
            _ => true,
        };
        // Only a space or the start raises a letter: "ann o'neil" typed through becomes "Ann
        // O'neil".
        var beginsName = CharacterValidation == ValidationKind.Name && previous == ' ';
        return !isAllowed ? '\0' : beginsName ? char.ToUpperInvariant(character) : character;
    }

    /// <summary>
    /// Pin shares the Integer validation, so only the content type can deny it the minus.
    /// </summary>
    private bool FitsNumber(TextDraft text, int position, char character) => character switch
    {
        '-' => position == 0 && ContentType != ContentKind.Pin,
        '.' => CharacterValidation == ValidationKind.Decimal && !text.Contains('.'),
        _ => char.IsAsciiDigit(character),
    };
}

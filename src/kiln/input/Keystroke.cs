namespace Kiln;

/// <summary>What a text field acts on: a key that went down or repeated, or else some typed text.</summary>
internal readonly record struct Keystroke(KeyCode Key, string Text, bool Shift, bool Control);

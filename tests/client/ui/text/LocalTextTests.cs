/*
 * Checks how localized texts are looked up and filled in with values passed from Lua, and how
 * dictionaries are parsed and chosen by language. The Lua tests call Start first, which supplies a
 * dictionary, starts the script game and publishes a Text as the global label. Run then executes a
 * chunk and reads that label back, and Format wraps a printf-like call for it. The dictionary
 * tests need no label: one parses a string directly, the other loads files through a started
 * client.
 */
using Keystone.Localization;
using Kiln.UI;

namespace Keystone.Tests;

public sealed class LocalTextTests : ClientTest
{
    /// <summary>
    /// Null until Start has run, so Run and Format need Start before them.
    /// </summary>
    private Text _label = null!;

    /// <summary>
    /// Rounding follows the decimal digits as written: 0.15 gives 0.2 and 1.005 gives 1.01, though
    /// their binary values lie just below the half. A number with a fraction gives 0 for %d. String
    /// precision counts visible characters, so %.2s keeps two whole flags. Widths stop at 4096,
    /// unknown conversions stay in the text, and a missing value reads &lt;NULL&gt;. The #
    /// conversion looks its value up in the dictionary, and an unknown key gives nothing.
    /// </summary>
    [Fact]
    public void Formats_take_their_values_from_the_stack()
    {
        Start();
        (string Format, string Values, string Expected)[] cases =
        [
            ("%5d|%-5d|%05d|%-05d|", "42, 42, 42, 42", "   42|42   |00042|42   |"),
            ("%+d|% d|% i|%.3d|%d", "7, -7, 7, 5, 1.5", "+7|-7| 7|005|0"),
            ("%x %#X %#o %u %#x", "255, 255, 8, 9, 0", "ff 0XFF 010 9 0x0"),
            ("%d %d", "5000000000, math.mininteger", "5000000000 -9223372036854775808"),
            ("%8.3f|%.0f|%f|%-8.2f|%07.1f", "3.14159, 2.5, 0, -1.5, -9.96", "   3.142|3|0.000000|-1.50   |-0010.0"),
            ("%.1f %.2f %.20f %f", "0.15, 1.005, 1.5, '2'", "0.2 1.01 1.50000000000000 2.000000"),
            ("%.2f %.1f %f %f", "0.9999999999999999, 12345678901.25, -1/0, 0/0", "1.00 12345678901.3 -inf nan"),
            ("%s|%.2s|%05s|%s|%3c|%s", "nil, 'abc', 'é', 1.5, 65", "<NULL>|ab|    é|1.5|  A|<NULL>"),
            ("%.1s|%.2s|%.1s|%.0s|%.9s", "'😀x', '🇯🇵🇫🇷!', 'e\\u{301}z', 'a', 'بن'",
                "😀|🇯🇵🇫🇷|é||بن"),
            ("%q %% %ld %5y %", "1", "%q % %ld %y %"),
            ("%99999d|%-99999s|", "7, 'a'", new string(' ', 4095) + "7|a" + new string(' ', 4095) + "|"),
            ("%.# %1# %@|", $"1203, 'x', {LuaStringLookupTable.Add("named")}", "Plain {0}  named|"),
        ];
        Assert.All(cases, row => Assert.Equal(row.Expected, Format(row.Format, row.Values)));

        // The fixed seed yields the same 500 formats in each run, which is what lets the log count
        // below be exact. Changing the alphabet, the length or the values changes that count. The
        // results are not compared; the calls only have to come through.
        var random = new Random(1);
        for (var i = 0; i < 500; i++)
            Format(new string(random.GetItems<char>("%%%%.-+ #0999dsfxc@", 16)), "1e308, -1, 'text', {}, 1e-320, 9.99");

        // The seeded formats that name a text by an id that is no text's.
        Logged.Expect(9, "Key is invalid. -1");
    }

    /// <summary>
    /// With no parameters the entry is returned unfilled. Missing values and tables become empty,
    /// while an index of 16 stays as written. An entry that cannot be formatted, such as {0} } or
    /// {0:Q}, comes back raw. Hex uses 32 bits for -1 but widens for 5000000000.
    /// </summary>
    [Fact]
    public void Dialog_texts_take_their_parameters_from_the_stack()
    {
        Start();
        (string Arguments, string Expected)[] cases =
        [
            ("", ""),
            ("1203", "Plain {0}"),
            ("'1203', 5000000000", "Plain 5000000000"),
            ("'mixed', 255, 1.5, 'a'", "FF 1.50 a||"),
            ("'mixed', 1, '2', {}", "1 2.00 ||"),
            ("'beyond', 1", "{16}"),
            ("'braces', 7, 'a'", "{7} {{a}}"),
            ("'aligned', 7, 'a'", "   7|a  |"),
            ("'hex', -1, 5000000000", "FFFFFFFF 12A05F200"),
            ("'unclosed', 1", "{0} }"),
            ("'unfit', 1", "{0:Q}"),
            ("'wide', 7, 0.5", new string('0', 299) + "7|0.5" + new string('0', 299)),
        ];
        Assert.All(cases, row => Assert.Equal(row.Expected, Run($"label:SetLocalText({row.Arguments})")));

        // A coroutine has a Lua stack of its own, and the values must be read from that one. Of
        // the 16 values 15 are taken: {13} shows 14, while {15} stays empty and the surplus is
        // logged.
        Assert.Equal(
            "1 2.00 3|14|", Run("coroutine.wrap(function() label:SetLocalText('mixed', 1,2,3,4,5,6,7,8,9,10,11,12,13,14,15,16) end)()"));
        Logged.Expect("SetLocalText too much params! max count = 0");

        foreach (var type in "NewText EmojiText NewTxmText NewTxm3DText Glyphwright".Split(' '))
            Assert.Equal(
                "Plain 7",
                RunLua($"local t = CS.Kiln.SceneObject('t'):AddComponent(typeof(CS.{type})) t:SetLocalText(1203, 7) return t.text")[0]);
    }

    /// <summary>
    /// A lone \r ends a line too. A # opens a comment only in the first column, so the indented #x
    /// is a key. The first = splits, hence k is "a = b", and 007 is found as 7 as well. The value
    /// 50% { is no valid format and comes back unchanged.
    /// </summary>
    [Fact]
    public void The_dictionary_keeps_the_first_of_each_key()
    {
        var texts = new LocalizationManager();
        Assert.True(texts.ParseTxtDictionary("a=b\rc=\r\n #x = y\n#z = 1\nk = a = b\nk = 2\n007 = x\n12ab = y\\nz\nodd = 50% {"));
        string[] keys = ["a", "c", "#x", "#z", "k", "7", "007", "12", "12ab", "odd"];
        Assert.Equal(["b", "", "y", "", "a = b", "x", "x", "y\nz", "", "50% {"], keys.Select(key => texts.GetString(key, 1)));
        // An empty dictionary is refused, and the texts read before it stay.
        Assert.False(texts.ParseTxtDictionary(""));
        Assert.Equal("x", texts.GetString(7));
    }

    /// <summary>
    /// French is not among the supported languages and goes to English without a message. German is
    /// supported but has no file, so the failed load is logged before English is used. The language
    /// code remains the one asked for in both cases.
    /// </summary>
    [Theory]
    [InlineData(Language.Arabic, "arabic", "ar")]
    [InlineData(Language.French, "english", "fr")]
    [InlineData(Language.German, "english", "de")]
    public void A_language_without_a_dictionary_reads_the_English_one(Language language, string expected, string code)
    {
        AddContent(GameDefines.DefaultDialog, "name = english");
        AddContent(GameDefines.DefaultDialog.Replace("English", "Arabic"), "name = arabic");
        StartClient();
        var texts = GameEntry.Localization;
        texts.SetSuportedLanguages([(int)Language.Arabic, (int)Language.German]);
        texts.SetLanguage(language);
        texts.LoadDictionary("Dialog");
        StepUntil(() => texts.IsInitDone);
        Assert.Equal((true, expected, code), (texts.IsInitSuccess, texts.GetString("name"), texts.GetLanguageName()));
        Assert.Equal(language == Language.German ? 1 : 0, CountLogged("use DefaultDialog!"));
        Logged.Expect(language == Language.German ? ["FileNotFoundException Assets/Main/DataTable/Localization/German/Dictionaries/Dialog.txt"] : []);
    }

    private void Start()
    {
        // These entries must exist before the game starts. In braces, doubled braces stand for
        // literal ones, so {{{0}}} with 7 gives {7}.
        AddContent(GameDefines.DefaultDialog, """
            1203 = Plain {0}
            mixed = {0:X} {1:F2} {2}|{13}|{15}
            beyond = {16}
            braces = {{{0}}} {{{{{1}}}}}
            aligned = {0,4}|{1,-3}|
            hex = {0:X} {1:X}
            unclosed = {0} }
            unfit = {0:Q}
            wide = {0:D300}|{1:F300}
            """);
        StartScriptGame();
        SetGlobal("label", _label = Add<Text>());
    }

    /// <summary>
    /// The format travels as an id from the lookup table, so its quotes and percent signs need no
    /// Lua escaping. The values are pasted in as Lua source.
    /// </summary>
    private string Format(string format, string values) => Run($"label:SetLocalTextFormat({LuaStringLookupTable.Add(format)}, {values})");

    private string Run(string chunk)
    {
        RunLua(chunk);
        return _label.Text;
    }
}

/*
 * Turns emoji found in a text into keys of a table that is loaded once from a binary asset.
 * initEmoji requests the asset, and OnTableLoaded has TryReadTable fill emojiFrames from its
 * bytes. KeyOf gives the key for one match of Regex1, through DoFirstParse_UTF32 and a cache of
 * earlier answers. The state is static, so it is shared by all the texts, and lookups made before
 * the load has ended get UnknownKey.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Cairnhold;
using Kiln;

// The emoji table: which character sequences are emoji, and where each one is in the atlas.
public partial class EmojiText
{
    private const string TablePath = "Assets/Main/Emoji/texturepacker_EmojiData_bin3.bytes";
    /// <summary>
    /// Stands in for an emoji that the table lacks, in the same form as the other keys: eight hex
    /// digits for each code point.
    /// </summary>
    private const string UnknownKey = "00002753";
    private const string PresentationSelector = "0000fe0f";
    private const string Keycap = "000020e3";
    private const int DigitsPerCodePoint = 8;

    /// <summary>
    /// The regex sees UTF-16 units, so characters above U+FFFF are written as a high surrogate and
    /// a class of low ones. The outer group makes the suffixes in Element apply to every
    /// alternative, not just the last.
    /// </summary>
    private const string Pictograph =
        @"(?:[\u00A9\u00AE\u203C\u2049\u2122\u2139\u2194-\u2199\u21A9\u21AA\u231A\u231B\u2328\u23CF\u23E9-\u23F3"
        + @"\u23F8-\u23FA\u24C2\u25AA\u25AB\u25B6\u25C0\u25FB-\u25FE\u2600-\u2604\u260E\u2611\u2614\u2615\u2618\u261D\u2620\u2622\u2623"
        + @"\u2626\u262A\u262E\u262F\u2638-\u263A\u2640\u2642\u2648-\u2653\u265F\u2660\u2663\u2665\u2666\u2668\u267B\u267E\u267F"
        + @"\u2692-\u2697\u2699\u269B\u269C\u26A0\u26A1\u26A7\u26AA\u26AB\u26B0\u26B1\u26BD\u26BE\u26C4\u26C5\u26C8\u26CE\u26CF\u26D1"
        + @"\u26D3\u26D4\u26E9\u26EA\u26F0-\u26F5\u26F7-\u26FA\u26FD\u2702\u2705\u2708-\u270D\u270F\u2712\u2714\u2716\u271D\u2721\u2728"
        + @"\u2733\u2734\u2744\u2747\u274C\u274E\u2753-\u2755\u2757\u2763\u2764\u2795-\u2797\u27A1\u27B0\u27BF\u2934\u2935\u2B05-\u2B07"
        + @"\u2B1B\u2B1C\u2B50\u2B55\u3030\u303D\u3297\u3299]"
        + @"|\uD83C[\uDC04\uDCCF\uDD70\uDD71\uDD7E\uDD7F\uDD8E\uDD91-\uDD9A\uDE01-\uDE51\uDF00-\uDFFF]"
        + @"|\uD83D[\uDC00-\uDE4F\uDE80-\uDEFF\uDFE0-\uDFF0]|\uD83E[\uDD0C-\uDDFF\uDE70-\uDEFF])";

    // With a presentation selector, a skin tone, or the tags of a subdivision's flag.
    private const string Element = Pictograph + @"\uFE0F?(?:\uD83C[\uDFFB-\uDFFF])?(?:\uDB40[\uDC20-\uDC7F])*";

    [FixedName]
    private static readonly Dictionary<string, EmojiFrame2> emojiFrames = new(4500);
    /// <summary>
    /// Maps an emoji as written to its final key, misses included, so a repeated emoji is neither
    /// converted nor looked up twice.
    /// </summary>
    [FixedName]
    private static readonly Dictionary<string, string> emojiFastSearch = new(128);
    /// <summary>
    /// Stays true after a successful load, so even a table that came out empty is not requested
    /// again; only a failed load or Reset clears it.
    /// </summary>
    [FixedName]
    private static bool isLoadingEmoji;
    private static bool _isTableLoaded;

    /// <summary>Matches one emoji: a keycap, a flag, or pictographs held together by joiners.</summary>
    [GeneratedRegex(@"[#*0-9]\uFE0F?\u20E3|(?:\uD83C[\uDDE6-\uDDFF]){2}|" + Element + @"(?:\u200D" + Element + ")*")]
    private static partial Regex Regex1 { get; }

    /// <summary>Starts loading the table of emoji cells, once in a run; again after a reload that forgot the load.</summary>
    public static void initEmoji()
    {
        if (emojiFrames.Count > 0 || isLoadingEmoji)
            return;

        // Set before the request, so that a failure reported during the call itself can still
        // clear it.
        isLoadingEmoji = true;
        GameEntry.Resource.LoadAssetFor(TablePath, typeof(TextAsset), OnTableLoaded, static _ => isLoadingEmoji = false);
    }

    /// <summary>Finds the table's key for an emoji, which may have been written with or without its presentation selector.</summary>
    public static bool DoFirstParse_UTF32(string match, out string key)
    {
        // A surrogate pair becomes one code point: U+2764 with U+FE0F gives "000027640000fe0f".
        key = string.Concat(match.EnumerateRunes().Select(rune => rune.Value.ToString("x8", CultureInfo.InvariantCulture)));
        if (emojiFrames.ContainsKey(key))
            return true;

        // Tries the other spelling. "00002764" gains the selector at its end, "000027640000fe0f"
        // loses it, and the keycap "00000031000020e3" gets it in the middle, as
        // "000000310000fe0f000020e3". Other pairs, such as flags, stay as they are and miss again.
        // After a miss the key may hold the altered spelling, so callers must check the result.
        if (key.Length != 2 * DigitsPerCodePoint)
            key += PresentationSelector;
        else if (key.EndsWith(PresentationSelector, StringComparison.Ordinal))
            key = key[..DigitsPerCodePoint];
        else if (key.EndsWith(Keycap, StringComparison.Ordinal))
            key = key.Insert(DigitsPerCodePoint, PresentationSelector);

        return emojiFrames.ContainsKey(key);
    }

    /// <summary>
    /// Gives two lower-case hex digits, not binary ones: 10 becomes "0a".
    /// </summary>
    public static string ByteToBinStr(byte b) => b.ToString("x2", CultureInfo.InvariantCulture);

    internal static void Reset()
    {
        emojiFrames.Clear();
        emojiFastSearch.Clear();
        isLoadingEmoji = _isTableLoaded = false;
    }

    private static string KeyOf(string emoji)
    {
        if (emojiFastSearch.TryGetValue(emoji, out var key))
            return key;

        key = DoFirstParse_UTF32(emoji, out key) ? key : UnknownKey;
        // A miss before the table has arrived is not remembered, or the emoji would keep
        // UnknownKey after the load.
        if (_isTableLoaded)
            emojiFastSearch[emoji] = key;

        return key;
    }

    private static void OnTableLoaded(Asset request)
    {
        Log.Info("LoadDictionary completed EmojiData!");
        if (request.Get<TextAsset>() is not { } table || !TryReadTable(table.Bytes))
            EngineLog.Info("initEmoji : exception!!!");

        // Set even when reading failed: no more records will come, so answers are final and can be
        // cached.
        _isTableLoaded = true;
        request.Release();
        request.Unload();
        GameEntry.Resource.RemoveCachedUnusedAssets();
    }

    /// <summary>The records before a fault are kept.</summary>
    private static bool TryReadTable(byte[] bytes)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes));
        try
        {
            while (reader.BaseStream.Position < bytes.Length)
            {
                // A record is a length-prefixed string and four floats, read in the order written
                // here, so reordering the initializers would change their meaning. Add runs only
                // after the whole record is read, so a truncated one leaves nothing behind; a
                // duplicate key throws and ends the reading with the first entry kept.
                emojiFrames.Add(reader.ReadString(), new EmojiFrame2
                {
                    x = reader.ReadSingle(),
                    y = reader.ReadSingle(),
                    sourceSize = new EmojiSize { w = reader.ReadSingle(), h = reader.ReadSingle() },
                });
            }

            return true;
        }
        catch (Exception error) when (error is IOException or FormatException or ArgumentException)
        {
            return false;
        }
    }
}

/*
 * Turns a numeric error code and its parameters into an English message. The code picks a
 * template, whose numbered placeholders are filled from the parameters in order. An unknown code
 * or too few parameters still give a text to show, so callers need not handle a formatting
 * failure.
 */
using System.Globalization;
using Tdw2.Logging;

namespace Tdw2.Util;

/// <summary>The texts of the server's error codes.</summary>
internal static class TDWErrorCodes
{
    /// <summary>
    /// The keys are the codes as the server sends them, and each placeholder is an index into the
    /// parameters, so neither can be renumbered freely. Code 6 with "u1" and "lobby" gives "User u1
    /// is already logged in Zone lobby". A key entered twice here would silently keep the later
    /// text, since the indexer overwrites. Code 28 passes its parameter through as the whole
    /// message.
    /// </summary>
    private static readonly Dictionary<int, string> Templates = new()
    {
        [0] = "Client API version is obsolete: {0}; required version: {1}",
        [1] = "Requested Zone {0} does not exist",
        [2] = "User name {0} is not recognized",
        [3] = "Wrong password for user {0}",
        [4] = "User {0} is banned",
        [5] = "Zone {0} is full",
        [6] = "User {0} is already logged in Zone {1}",
        [7] = "The server is full",
        [8] = "Zone {0} is currently inactive",
        [9] = "User name {0} contains bad words; filtered: {1}",
        [10] = "Guest users not allowed in Zone {0}",
        [11] = "IP address {0} is banned",
        [12] = "A Room with the same name already exists: {0}",
        [13] = "Requested Group is not available - Room: {0}; Group: {1}",
        [14] = "Bad Room name length -  Min: {0}; max: {1}; passed name length: {2}",
        [15] = "Room name contains bad words: {0}",
        [16] = "Zone is full; can't add Rooms anymore",
        [17] = "You have exceeded the number of Rooms that you can create per session: {0}",
        [18] = "Room creation failed, wrong parameter: {0}",
        [19] = "Room {0} already joined",
        [20] = "Room {0} is full",
        [21] = "Wrong password for Room {0}",
        [22] = "Requested Room does not exist",
        [23] = "Room {0} is locked",
        [24] = "Group {0} is already subscribed",
        [25] = "Group {0} does not exist",
        [26] = "Group {0} is not subscribed",
        [27] = "Group {0} does not exist",
        [28] = "{0}",
        [29] = "Room permission error; Room {0} cannot be renamed",
        [30] = "Room permission error; Room {0} cannot change password statee",
        [31] = "Room permission error; Room {0} cannot change capacity",
        [32] = "Switch user error; no player slots available in Room {0}",
        [33] = "Switch user error; no spectator slots available in Room {0}",
        [34] = "Switch user error; Room {0} is not a Game Room",
        [35] = "Switch user error; you are not joined in Room {0}",
        [36] = "Buddy Manager initialization error, could not load buddy list: {0}",
        [37] = "Buddy Manager error, your buddy list is full; size is {0}",
        [38] = "Buddy Manager error, was not able to block buddy {0} because offline",
        [39] = "Buddy Manager error, you are attempting to set too many Buddy Variables; limit is {0}",
        [40] = "Game {0} access denied, user does not match access criteria",
        [41] = "QuickJoin action failed: no matching Rooms were found",
        [42] = "Your previous invitation reply was invalid or arrived too late",
    };

    /// <summary>
    /// Null parameters count as none, which is enough for templates without placeholders, such as
    /// code 7.
    /// </summary>
    public static string GetErrorMessage(int code, Logger log, params string[]? parameters)
    {
        // An unknown code is named in the returned text and leaves no line in the log.
        if (!Templates.TryGetValue(code, out var template))
            return $"Unknown error code: {code}";

        try
        {
            // Parameters beyond the placeholders are ignored; only a missing one throws.
            return string.Format(CultureInfo.InvariantCulture, template, parameters ?? []);
        }
        catch (FormatException e)
        {
            // Code 5 without parameters ends here: {0} has nothing to refer to, so the failure is
            // logged and the caller gets "Zone {0} is full" with the placeholder left in.
            log.Error($"Formatting error string failed with exception: {e}");
            return template;
        }
    }
}

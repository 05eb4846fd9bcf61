/*
 * Sender and receiver must agree on these numbers, which lie below the game's own message types,
 * starting at 1000.
 */
namespace Lib.LowLevelNet;

/// <summary>The library's own message types.</summary>
public static class NetworkMessageIds
{
    public const short Misc_None = 800;
    public const short Misc_Text = 801;
    public const short Network_InternalServerError = 900;
    public const short Network_SessionTokenUsurped = 901;
    public const short Network_SessionTokenExpired = 902;
    public const short Network_ClientApiTooOld = 903;
}

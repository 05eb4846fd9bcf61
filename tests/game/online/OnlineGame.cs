/*
 * Joins a TestGame to a TestPeer by pointing the client's login address at the peer's port, and
 * offers chainable steps for pressing, typing and waiting. Tests make one with Playing or
 * Starting, call Registered if the colony must already have an account, and dispose it at the end.
 * Disposing is part of the test: it fails if the peer noted a failure or the log holds a
 * credential.
 */
using Lib.LowLevelNet;
using Tarq.Client.Testing;
using Tarq.Shared.Testing;

namespace Tarq.Client.Tests;

/// <summary>A running colony whose client talks to the scripted peer instead of the real servers.</summary>
public sealed class OnlineGame : IDisposable
{
    public const string PASSWORD = "red dust 42";

    private OnlineGame(TestGame pGame)
    {
        Game = pGame;
        Peer = new TestPeer();
        // The game is already running at this point, so the address must be redirected before a
        // test opens its first exchange.
        Client.LoginServerAddress = new ServerAddress("LoginServer", null, 0, TestPeer.HOST, Peer.LoginPort);
    }

    public TestGame Game { get; }

    public TestPeer Peer { get; }

    public Client Client => Game.Client;

    public Settlement Settlement => Game.Settlement;

    public TestHost Host => Game.Host;

    public static string PasswordHash => CryptoUtils.GetHashAsString(HashType.SHA512, PASSWORD);

    /// <summary>A colony far enough on to be registered.</summary>
    public static OnlineGame Playing() => new(TestGame.InPhase(SettlementPhase.Resource));

    public static OnlineGame Starting(Action<string> pPrepare)
    {
        var game = TestGame.Start(pPrepare);
        game.RunFor(1);
        return new OnlineGame(game);
    }

    /// <summary>
    /// Makes the colony one that the peer holds, as a registration on this device would have left it.
    /// </summary>
    public PeerSettlement Registered(bool pIsGoldMember = true)
    {
        if (pIsGoldMember)
            Settlement.AddTQOGoldMembershipYears(1, pIsRegular: false);
        // The peer stores the colony as it is now, so the membership has to be added before this.
        // The id, seed and address then flow back, so that client and peer agree on the account.
        var held = Peer.Hold(XmlUtils.GetXmlString(Settlement), PasswordHash);
        Settlement.Id = held.Id;
        Settings.PasswordHash = PasswordHash;
        Settings.CryptoSeed = held.CryptoSeed;
        Settings.TarqServerAddress = Peer.TarqAddress.GetCombinedString();
        return held;
    }

    public OnlineGame Press(string pShown)
    {
        Game.Press(pShown);
        return this;
    }

    public OnlineGame Type(TextField? pField, string pText)
    {
        Host.Type(pField ?? throw new InvalidOperationException("The field is missing."), pText);
        Host.Step();
        return this;
    }

    public OnlineGame RunUntilShown(string pText)
    {
        Host.RunUntil(() => Game.Shows(pText), $"\"{pText}\"");
        // Looks at the game once more after the wait, when the awaited text is on screen.
        Game.Look();
        return this;
    }

    public OnlineGame RunUntil(Func<bool> pCondition, string pWhat)
    {
        Host.RunUntil(pCondition, pWhat);
        Game.Look();
        return this;
    }

    /// <summary>The client's log, which must never hold a credential.</summary>
    public void AssertLogHoldsNoSecret()
    {
        var log = File.ReadAllText(Game.LogFile);
        Assert.DoesNotContain(PasswordHash, log);
        foreach (var held in Peer.Settlements)
        {
            Assert.DoesNotContain(held.PasswordHash, log);
            Assert.DoesNotContain(held.CryptoSeed, log);
        }
    }

    public void Dispose()
    {
        try
        {
            // The checks come first, while log and peer are still there to be read; the finally
            // block releases both even when a check fails.
            Assert.Empty(Peer.Failures);
            AssertLogHoldsNoSecret();
        }
        finally
        {
            Peer.Dispose();
            Game.Dispose();
        }
    }
}

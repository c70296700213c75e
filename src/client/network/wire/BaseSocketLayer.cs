/*
 * Gives a socket layer its state machine and the client to which it reports errors. The path runs
 * from Disconnected through Connecting to Connected, and back from either.
 */
using Kiln;
using Tdw2.FSM;

namespace Tdw2.Core.Sockets;

/// <summary>The connection states of a socket layer.</summary>
internal abstract class BaseSocketLayer(ISocketClient client)
{
    [FixedName]
    protected readonly ISocketClient socketClient = client;

    /// <summary>
    /// A late ConnectionSuccess after a cancelled attempt finds Disconnected, has no entry and is
    /// ignored.
    /// </summary>
    [FixedName]
    protected readonly FiniteStateMachine<States, Transitions> fsm = new(
        States.Disconnected,
        (States.Disconnected, Transitions.StartConnect, States.Connecting),
        (States.Connecting, Transitions.ConnectionSuccess, States.Connected),
        (States.Connecting, Transitions.ConnectionFailure, States.Disconnected),
        (States.Connected, Transitions.Disconnect, States.Disconnected));

    public enum States { Disconnected, Connecting, Connected }

    protected enum Transitions { StartConnect, ConnectionSuccess, ConnectionFailure, Disconnect }

    public States State => fsm.GetCurrentState();
}

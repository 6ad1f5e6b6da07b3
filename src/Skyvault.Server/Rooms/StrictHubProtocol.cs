using System.Buffers;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.SignalR;
using Microsoft.AspNetCore.SignalR.Protocol;

namespace Skyvault.Server;

/// <summary>MessagePack that ends the connection at a call the hub does not have, where SignalR would answer for ever.</summary>
internal sealed class StrictHubProtocol : IHubProtocol
{
    /// <summary>Besides its frames, which the room service counts, an honest client sends a handful of messages in all.</summary>
    private const int MaxOtherMessages = 100;

    private readonly MessagePackHubProtocol inner = new();

    // The binder is all that a protocol sees of a connection.
    private readonly ConditionalWeakTable<IInvocationBinder, StrongBox<int>> otherMessages = [];

    public string Name => inner.Name;

    public int Version => inner.Version;

    public TransferFormat TransferFormat => inner.TransferFormat;

    public bool IsVersionSupported(int version) => inner.IsVersionSupported(version);

    public ReadOnlyMemory<byte> GetMessageBytes(HubMessage message) => inner.GetMessageBytes(message);

    public void WriteMessage(HubMessage message, IBufferWriter<byte> output) => inner.WriteMessage(message, output);

    public bool TryParseMessage(ref ReadOnlySequence<byte> input, IInvocationBinder binder,
        [NotNullWhen(true)] out HubMessage? message)
    {
        if (!inner.TryParseMessage(ref input, binder, out message))
            return false;

        if (message is InvocationMessage or InvocationBindingFailureMessage or StreamBindingFailureMessage)
            throw new InvalidDataException("The room service has no such message.");
        if (message is not StreamItemMessage && ++otherMessages.GetOrCreateValue(binder).Value > MaxOtherMessages)
            throw new InvalidDataException("The client floods the hub.");
        return true;
    }
}

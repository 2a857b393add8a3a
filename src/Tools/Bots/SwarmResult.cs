namespace Vexa.Tools.Bots;

/// <summary>A run summed up: latencies in milliseconds (and the p99 of a bot thread's pass over its sockets, the most a
/// packet waits to be read), packets a second, CPU as a share of one core (null when not measured).</summary>
public sealed record SwarmResult(
    int PeakStreaming, bool AllBackInRoom, long Records, double P50, double P99, double P999, double Max, double BotPassP99,
    double PacketsSentPerSecond, double PacketsReceivedPerSecond, double? ServerCore, double? ServerWaiting, double? BotsCore, double? BotsWaiting);

namespace Dandeh.Contracts.Replies;

/// <summary>The reply of "race_start".</summary>
public sealed class RaceStartResponse : RpcReply;

namespace Dandeh.Server.Store;

/// <summary>A piece of scheduled work as it is stored.</summary>
internal sealed record JobRow(long Id, string Kind, string UserId, DateTimeOffset Due, string Payload);

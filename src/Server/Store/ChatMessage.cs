namespace Dandeh.Server.Store;

/// <summary>A stored chat message; its content is the JSON object that the sender wrote.</summary>
public sealed record ChatMessage(string Channel, DateTimeOffset Created, string Id, string SenderId, string Username, string Content);

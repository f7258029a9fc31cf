namespace Dandeh.Server.Api;

/// <summary>What a token says: session id, user id, username, and when it was issued and expires, in Unix seconds.</summary>
internal sealed record Claims(string Tid, string Uid, string Usn, long Iat, long Exp);

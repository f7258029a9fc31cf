namespace Dandeh.Contracts.Requests;

/// <summary>The body of the calls that take nothing: the empty object.</summary>
public sealed record EmptyRequest;

namespace Dandeh.Contracts.Requests;

/// <summary>A storage object that travels with a transaction, for the server to store together with the change.</summary>
public sealed class StorageInitItem
{
    public string collection = "";
    public string key = "";

    /// <summary>Anything that can be written as JSON. The server takes a text as the object's JSON text.</summary>
    public object? value;
}

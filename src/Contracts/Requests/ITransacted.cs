namespace Dandeh.Contracts.Requests;

/// <summary>A request that moves money or items, and so must take effect once however often it is sent.</summary>
public interface ITransacted
{
    /// <summary>Made anew for each change and kept across its retries.</summary>
    string Tx { get; }
}

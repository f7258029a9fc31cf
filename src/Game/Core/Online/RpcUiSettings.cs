namespace Dandeh.Game.Core;

/// <summary>Which of the status panel's three faces one remote call shows.</summary>
public sealed class RpcUiSettings(string? name = null)
{
    /// <summary>Exact RPC name used on the server.</summary>
    public string? rpcName = name;

    public bool showLoading = true;
    public bool showSuccess = true;
    public bool showError = true;

    /// <summary>Refusals that the caller explains itself, in its own place, so that the error panel stays closed for them.</summary>
    public string[] errorsShownByCaller = [];
}

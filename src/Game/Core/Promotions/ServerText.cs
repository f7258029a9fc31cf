namespace Dandeh.Game.Core;

/// <summary>Reads a message, an image address or a link that the operators keep on the server.</summary>
static class ServerText
{
    /// <summary>Null when it can't be read; the reason is logged after <paramref name="failure"/>.</summary>
    public static async Task<string?> Read(string key, string failure) =>
        Json.TryRead<serverMessage>(await NakamaManager.Instance.LoadSystemData(key, message => Log.Info(failure + message)))?._data;
}

namespace Dandeh.Game.Core;

/// <summary>The login that is remembered for the automatic sign-in. It lies in the keystore and nowhere else.</summary>
public sealed class PlayerLoginInfo
{
    const string Secret = "playerLoginData";

    public string email = "";
    public string password = "";

    /// <summary>Null when there is none, or only the empty one that signing out leaves.</summary>
    public static PlayerLoginInfo? Stored =>
        Json.TryRead<PlayerLoginInfo>(App.Keystore.Read(Secret)) is { email.Length: > 0 } login ? login : null;

    public void Store() => App.Keystore.Write(Secret, Json.Write(this));
}

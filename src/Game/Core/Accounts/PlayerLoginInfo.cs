namespace Dandeh.Game.Core;

/// <summary>The login that is remembered for the automatic sign-in. It lies in the keystore and nowhere else.</summary>
public sealed class PlayerLoginInfo
{
    const string Secret = "playerLoginData";

    public string email = "";
    public string password = "";

    /// <summary>Null when there is none, only the empty one that signing out leaves, or a damaged one, which is logged.</summary>
    public static PlayerLoginInfo? Stored
    {
        get
        {
            if (App.Keystore.Read(Secret) is not { } text)
                return null;
            if (Json.TryRead<PlayerLoginInfo>(text) is { } login)
                return login.email.Length > 0 ? login : null;
            Log.Warning("The remembered login is damaged, so the player signs in again.");
            return null;
        }
    }

    public void Store() => App.Keystore.Write(Secret, Json.Write(this));
}

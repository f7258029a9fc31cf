using System.Text.Json;

namespace Dandeh.Game.Avatar;

public sealed partial class CharacterCustomization
{
    /// <summary>What <see cref="LoadFromJSONString"/> falls back on, and the text last written.</summary>
    public string JsonString = "";

    /// <summary>The avatar of a player who has none, or whose own can't be read.</summary>
    public string DefaultJson = "";

    public readonly Signal OnStartTrns = new(), OnStopTrns = new();

    /// <summary>Whether the server took the avatar.</summary>
    public readonly Signal<bool> onSaveEnded = new();

    /// <summary>The default is shown although the player may have an avatar: the read failed, or the stored text is damaged.</summary>
    public readonly Signal onReadFailed = new(), onStoredDamaged = new();

    /// <summary>Since a failed read, nothing is saved over the stored avatar until it has been read.</summary>
    public bool StoredIsUnread { get; private set; }

    public string SavePath => Path.Combine(App.DataFolder, "CharacterCustomizer.json");

    public void LoadCharacter() => LoadOwn().Forget();

    public void LoadOtherCharacterFromPlayfab(string userId) => LoadOther(userId).Forget();

    public void SaveCharacter() => Save().Forget();

    /// <summary>Throws for a damaged text, leaving the avatar as it is.</summary>
    public void LoadFromJSONString(string? s)
    {
        Log.Info("6");
        var text = string.IsNullOrEmpty(s) ? JsonString : s;
        Log.Info("7");
        OnStopTrns.Fire();
        Log.Info("8");
        if (text != "")
            ApplyCharacterVars(StoredCharacterData = AvatarJson.Read<CC_CharacterData>(text));
    }

    public string saveJsonString() => JsonString = AvatarJson.Write(StoredCharacterData);

    public void saveJsonString2() => saveJsonString();

    public void createSaveFile() => SafeFile.Write(SavePath, AvatarJson.Write(new CC_SaveData()));

    /// <summary>Shows the named character, or else the preset of that name.</summary>
    public void LoadFromJSON()
    {
        if (ReadSaveFile() is not { } file || CharacterName == "")
            return;
        if (file.SavedCharacters.Find(entry => entry.CharacterName == CharacterName) is { } found)
            ApplyCharacterVars(StoredCharacterData = found);
        else if (!LoadFromPreset(CharacterName))
            Log.Error("Failed to load character: No save data or presets found");
    }

    /// <summary>Whether the character was written to the file.</summary>
    public bool SaveToJSON(string name)
    {
        if (ReadSaveFile() is not { } file || name == "")
            return false;
        var copy = StoredCharacterData.Copy();
        (copy.CharacterName, copy.CharacterPrefab) = (name, Node.Name);
        if (file.SavedCharacters.FindIndex(entry => entry.CharacterName == name) is >= 0 and var index)
            file.SavedCharacters[index] = copy;
        else
            file.SavedCharacters.Add(copy);
        SafeFile.Write(SavePath, AvatarJson.Write(file));
        return true;
    }

    public void InstantiateCharacter(string name, Node _transform)
    {
        if (ReadSaveFile()?.SavedCharacters.Find(entry => entry.CharacterName == name) is not { } saved)
            return;
        var other = Content.Load<Template>(saved.CharacterPrefab)?.Spawn(_transform).GetInChildren<CharacterCustomization>();
        other?.CharacterName = name;
        other?.Initialize();
    }

    /// <summary>The named characters. A missing file is made; a damaged one is logged, left alone, and gives null.</summary>
    public CC_SaveData? ReadSaveFile()
    {
        if (!File.Exists(SavePath))
            createSaveFile();
        try
        {
            var file = AvatarJson.Read<CC_SaveData>(File.ReadAllText(SavePath));
            return file.SavedCharacters.Contains(null!) ? throw new JsonException("The list holds an empty entry.") : file;
        }
        catch (JsonException e)
        {
            Log.Error("The named characters could not be read: " + e.Message);
            return null;
        }
    }

    async Task LoadOwn()
    {
        Log.Info("1");
        OnStartTrns.Fire();
        Log.Info("2");
        if (NakamaManager.Instance is not { } server)
        {
            Log.Info("NoNakamaManager");
            ShowDefault(readFailed: true);
            return;
        }
        string? failure = null;
        var stored = await server.LoadStorageData(StorageKeys.Main, StorageKeys.Character, onError: (_, message) => failure = message);
        if (IsDestroyed)
            return;
        StoredIsUnread = false;
        var hasText = !string.IsNullOrEmpty(stored?.Value);
        if (hasText)
            Log.Info("3");
        if (hasText && (failure = TryShow(stored!.Value)) is null)
            return;
        Log.Info("4");
        ShowDefault(readFailed: stored is null && failure?.StartsWith(NakamaManager.StorageNotFound) != true);
        if (hasText)
            onStoredDamaged.Fire();
        if (failure is not null)
            Array.ForEach(["e", failure], Log.Info);
    }

    void ShowDefault(bool readFailed)
    {
        TryShow(DefaultJson);
        StoredIsUnread = readFailed;
        if (readFailed)
            onReadFailed.Fire();
    }

    /// <summary>Null once the text is shown; otherwise what is wrong with it, which is logged too.</summary>
    string? TryShow(string text)
    {
        try
        {
            LoadFromJSONString(text);
            return null;
        }
        catch (Exception e)
        {
            Log.Error("The avatar could not be shown: " + e.Message);
            return e.Message;
        }
    }

    async Task LoadOther(string userId)
    {
        string? text = null;
        await Attempts.Make(async () => IsDestroyed || (text = await ReadOther(userId)) is not null, Log.Info);
        if (!IsDestroyed)
            TryShow(text ?? DefaultJson);
    }

    static async Task<string?> ReadOther(string userId)
    {
        try
        {
            var stored = await NakamaManager.Instance.LoadUserStorageData(
                userId, StorageKeys.Main, StorageKeys.Character, onError: (_, message) => Log.Info(message));
            if (stored is { Value: null or "" })
                Log.Info("Character data not found for user: " + userId);
            return stored?.Value is { Length: > 0 } text ? text : null;
        }
        catch (Exception e)
        {
            Log.Info(e.Message);
            return null;
        }
    }

    async Task Save()
    {
        OnStartTrns.Fire();
        var saved = !StoredIsUnread && await Write(saveJsonString());
        if (IsDestroyed)
            return;
        if (!saved)
            Log.Error("The avatar was not saved on the server.");
        OnStopTrns.Fire();
        onSaveEnded.Fire(saved);
    }

    Task<bool> Write(string text)
    {
        LocalStringStorage.SaveString(StorageKeys.Character, text);
        return Attempts.Make(
            async () =>
                IsDestroyed || await NakamaManager.Instance.SaveStorageData(StorageKeys.Main, StorageKeys.Character, text), Log.Info);
    }
}

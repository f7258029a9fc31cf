using System.Collections;
using Dandeh.Game.Races;
using Dandeh.Game.Scenes.Rewards;

namespace Dandeh.Game.Scenes;

/// <summary>
/// What every signed-in scene starts from: the settings applied, the profile loading behind the curtain, the top bar,
/// and a way back by button and Esc.
/// </summary>
public sealed class GameScreen
{
    /// <param name="back">The scene that the back button and Esc lead to.</param>
    public GameScreen(Node root, string title, string back)
    {
        (Root, OnBack) = (root, () => Go(back));
        root.Add(new Node("Settings").With(Settings), new Node("Connection").With(Connection), new Node("Profile").With(Profile));
        root.Add(Sounds.Volumes(Settings, () => Music));
        Curtain = Curtain.AddTo(root);
        Curtain.WaitsFor.Add(() => Profile.IsLoaded);
        root.Add(Kit.Canvas(Layer.Screen, Page));
        Levels = LevelUpPanel.AddTo(root, Profile);
        Bar = new(this, title);
        root.Add(Bar.Node, LoadFailure());
        Bar.AddCommonButtons();

        Connection.badPingEvent.Add(() => Toast.Info("اتصال شما به سرور کند است."));
        Profile.onEroorFailedNotLoaded.Add(() => Toast.Bad("اطلاعات شما هنوز دریافت نشده است."));
        Profile.Node.With(new OnSceneStart(Profile.loadPlayerData));
    }

    public Node Root { get; }

    /// <summary>The room under the top bar and inside the margins.</summary>
    public Node Page { get; } = Kit.Page();

    public TopBar Bar { get; }
    public Curtain Curtain { get; }
    public PlayerData Profile { get; } = new();
    public levelManager Levels { get; }
    public settingManager Settings { get; } = new();
    public ConnectionCheck Connection { get; } = new() { onEnableCheck = true };

    /// <summary>How the music sounds here; set it while building.</summary>
    public MusicRoute Music { get; set; }

    /// <summary>What the back button does. Replace it to ask or to save first.</summary>
    public Action OnBack { get; set; }

    /// <summary>A scene whose <paramref name="build"/> only adds what is its own.</summary>
    public static Scene Define(string name, string title, string back, Action<GameScreen> build) =>
        new(name, root => build(new(root, title, back)));

    /// <summary>Adds panels, anchored in the page, and overlays.</summary>
    public void Show(params IEnumerable<Node?> panels) => Page.Add(panels);

    /// <summary>Changes the scene behind the curtain.</summary>
    public void Go(string scene) => Curtain.Go(scene);

    /// <summary>Claims any level that the cups have earned, now or as soon as the profile is in. The first level is the lesson's.</summary>
    public void CheckLevel() => Root.Attach(new OnSceneStart(() => Profile.StartRoutine(ClaimLevel())));

    IEnumerator ClaimLevel()
    {
        yield return Wait.Until(() => Profile.IsLoaded);
        Levels.isInMenue = Profile.Orglevel > 0;
        Levels.getLevel();
    }

    Node LoadFailure()
    {
        var panel = StatusPanel.Failure(out var message, out var retry, out var leave, wayOut: "صفحهٔ ورود");
        var motion = panel.Require<PanelMotion>();
        message.Text = "ارتباط با سرور برقرار نشد.";
        Profile.onLoadingFailed.Add(motion.Open);
        retry.Clicked.Add(motion.Close);
        retry.Clicked.Add(Profile.loadPlayerData);
        leave.Clicked.Add(motion.Close);
        leave.Clicked.Add(() => Go(SceneNames.Login));
        return panel;
    }
}

/*
 * Runs the avatar editor screen, from loading the stored avatar to warning about unsaved changes
 * on leaving. The constructor builds three editable figures, of which one is shown at a time, then
 * the studio, the orbiting camera and the stage controls, and lastly wires storage and leaving.
 * The manager's currentCharacter is the shared state that decides which figure Shown returns, and
 * with it what is saved and compared. The text in unchanged is the baseline: the first good load
 * and each successful save set it, and HasChanges compares against it.
 */
using Dandeh.Game.Avatar;

namespace Dandeh.Game.Scenes.Avatars;

/// <summary>The fitting room: the avatar on a lit floor under an orbiting camera, beside the panel that shapes and dresses it.</summary>
public sealed class AvatarScene
{
    /// <summary>How close the camera comes for the face, and for the whole figure.</summary>
    public const float FaceZoom = 0.06f, FigureZoom = 1;

    const float SideWidth = 204;

    public static Scene Scene { get; } = GameScreen.Define(SceneNames.Avatar, "آواتار", back: SceneNames.Garage, screen =>
        _ = new AvatarScene(screen));

    readonly GameScreen screen;
    readonly CC_UI_Manager manager = new() { UISounds = [Content.Load<AudioClip>("ui/open")] };
    readonly CharacterCustomization[] characters;
    /// <summary>
    /// One controller serves the tabs' zoom, the reset button and the camera node, so it has to be
    /// this same instance everywhere.
    /// </summary>
    readonly CameraController orbit = new()
    {
        ZoomMin = -0.85f, ZoomMax = -4.3f, zoomTarget = FigureZoom, panSpeed = 6, rotateSpeed = 10, defaultHeadLevel = 1.635f,
        cameraOffsetMin = new(0.12f, 0.69f, 0), cameraOffsetMax = new(0.6f, 0, 0),
    };

    /// <summary>The record as it was last loaded or saved; null until the first load.</summary>
    string? unchanged;

    AvatarScene(GameScreen screen)
    {
        this.screen = screen;
        // Save is bound to the scene and not to a figure, so any panel's button saves the figure
        // shown at the moment of the click.
        var panel = new Template("Avatar panel", () => AvatarPanel.Build(orbit, Save));
        characters = [.. new[] { AvatarPresets.Medium, AvatarPresets.Short, AvatarPresets.Tall }
            .Select(name => AvatarFigure.Editable(name, panel).Require<CharacterCustomization>())];
        // Every figure starts hidden and the next line shows the first, which matches the first
        // preset and the loader below.
        manager.CharacterParent = new Node("Characters").Add(characters.Select(character => character.Node.Hidden()));
        characters[0].Node.Active = true;

        var cursors = new Cursor_Manager { cursorTexture = Content.Load<Sprite>("studio/pointer")?.Texture };
        screen.Root.Add(new Node("Editor").With(manager, cursors, new AudioSource()), manager.CharacterParent, Studio(), Viewer());
        screen.Show(StageControls());
        WireStorage();
        WireLeaving();
    }

    CharacterCustomization Shown => characters[manager.currentCharacter];

    /// <summary>
    /// Compares whole JSON texts, so any value that differs in the written record counts as a
    /// change. Before the first good load there is no baseline and nothing counts as changed.
    /// </summary>
    bool HasChanges => unchanged is not null && AvatarJson.Write(Shown.StoredCharacterData) != unchanged;

    void Save() => Shown.SaveCharacter();

    static Node Studio() =>
        new Node("Floor") { LocalEuler = new(90, 0, 0) }.With(
            new SpriteRenderer { Sprite = Content.Load<Sprite>("studio/floor"), Order = -2 });

    /// <summary>The lights turn with the camera, so that every side is seen well.</summary>
    Node Viewer()
    {
        var camera = new Camera
        {
            FieldOfView = 32, Near = 0.1f, Far = 50, SmoothEdges = true, DetailBias = 4, Sky = Content.Load<Sprite>("backdrops/fitting-room"),
        };
        // The eye starts at the far end of the zoom, 0.6 to the side and 4.3 back, in line with
        // the initial zoomTarget for the whole figure.
        var eye = new Node("Camera") { LocalPosition = orbit.cameraOffsetMax with { Z = orbit.ZoomMax } }.With(camera);
        return new Node("Viewer").Add(new Node("Orbit") { LocalEuler = new(3, 172, 0) }.At(0, 0.95f).With(orbit, new Lighting()).Add(eye));
    }

    Node StageControls()
    {
        var gaits = new ToggleGroup();
        var relay = new AnimationController
        {
            mediumCharacterAnimator = AnimatorOf(0), shortCharacterAnimator = AnimatorOf(1), tallCharacterAnimator = AnimatorOf(2),
        };
        var motions = Kit.Column(
            new[] { "ایستاده", "راه رفتن", "دویدن" }.Select((title, gait) => Kit.Choice(title, gaits, () => relay.ChangeAnimation(gait))));
        // Marks the first gait, standing, as chosen without running its handler.
        motions.GetInChildren<Toggle>()!.SetSilently(true);
        var switcher = Kit.Panel(
            Kit.Caption("شخصیت پایه").Centred(),
            Kit.Row(
                Kit.IconButton("chevron-right", "شخصیت قبلی", manager.characterPrev),
                Kit.Figure().Centred().Grow().Showing(() => AvatarPresets.All.Presets[manager.currentCharacter].CharacterName),
                Kit.IconButton("chevron-left", "شخصیت بعدی", manager.characterNext)).Gap(0),
            Kit.Divider(),
            motions.Gap(Theme.SmallGap).With(relay),
            Kit.Button("نمای روبه‌رو", orbit.resetCamera, "camera"),
            App.IsDeveloper ? TestWalk() : null);
        var help = Kit.Panel(
            Help("wrench", "اندام را بگیرید و بکشید"), Help("refresh", "دکمهٔ راست: چرخاندن"), Help("search", "چرخ ماوس: بزرگ‌نمایی"));
        return Kit.Layers(
                switcher.Padded(Theme.Gap).Sized(SideWidth).Anchored(Anchor.TopLeft),
                help.Gap(Theme.SmallGap).Padded(Theme.Gap).Sized(SideWidth).Anchored(Anchor.BottomLeft))
            .With(new SetCursor { cursorTexture = Content.Load<Sprite>("studio/sculpt")?.Texture });
    }

    static Node Help(string icon, string text) =>
        Kit.Row(Kit.Icon(icon, Theme.SmallIcon).Tinted(Theme.Muted), Kit.Caption(text)).Gap(Theme.SmallGap);

    /// <summary>
    /// The index follows the characters array: 0 medium, 1 short, 2 tall.
    /// </summary>
    Animator AnimatorOf(int character) => characters[character].Node.Require<Animator>();

    /// <summary>Walks the figure across the room, to see whether its feet slide.</summary>
    Node TestWalk()
    {
        var (row, stage) = (Kit.Switch("آزمون راه رفتن", out var toggle), manager.CharacterParent!);
        var walker = new fff
        {
            go = stage, mediumCharacterAnimator = AnimatorOf(0), toggle = toggle,
            walkingSpeed = -AvatarFigure.WalkingPace / 60, Enabled = false,
        };
        // Either way the stage returns to the origin, so no distance is left over from a walk; on
        // turns it by -90 degrees and off turns it back to 0.
        toggle.Changed.Add(on =>
        {
            (walker.Enabled, stage.LocalPosition, stage.LocalEuler) = (on, Vector3.Zero, new(0, on ? -90 : 0, 0));
            AnimatorOf(0).Speed = 0;
        });
        return row.With(walker);
    }

    /// <summary>After a failed read the editor stays shut, so that the default avatar can't replace the stored one.</summary>
    void WireStorage()
    {
        var busy = Kit.Cover().Out(out PanelMotion busyMotion);
        var failure = StatusPanel.Failure(out var message, out var retry, out var leave, wayOut: "بازگشت")
            .Out(out PanelMotion failureMotion);
        message.Text = "آواتار شما دریافت نشد.";
        // The panel closes before the load starts, so that a new failure can open it again; in the
        // other order a failure raised at once would be closed straight away.
        retry.Clicked.Add(failureMotion.Close);
        retry.Clicked.Add(() => Shown.LoadCharacter());
        leave.Clicked.Add(() => screen.Go(SceneNames.Garage));
        // Every figure is wired, because the player may switch before saving or loading.
        foreach (var character in characters)
        {
            character.OnStartTrns.Add(busyMotion.Open);
            character.OnStopTrns.Add(busyMotion.Close);
            character.onReadFailed.Add(failureMotion.Open);
            character.onStoredDamaged.Add(() => Toast.Bad("آواتار ذخیره‌شده خوانا نیست؛ آواتار پیش‌فرض را می‌بینید."));
            character.onSaveEnded.Add(ReportSave);
        }
        var arrived = false;
        characters[0].OnStopTrns.Add(() => arrived = true);
        // Sets the baseline only once, and only from a load that comes after the first transfer
        // has ended and whose stored record could be read. Otherwise it stays null and a later
        // load may set it. Since ??= keeps an existing value, opening an album character
        // afterwards counts as an unsaved change.
        characters[0].onCharacterLoaded.Add(loaded => unchanged ??= arrived && !loaded.StoredIsUnread ? loaded.saveJsonString() : null);
        // The curtain waits for the first figure's transfer to end, whether the read succeeded or
        // not, so a failure message can be seen too.
        screen.Curtain.WaitsFor.Add(() => arrived);
        // The loader joins last, when all the handlers above are in place to hear the first load.
        screen.Root.Add(busy, failure, new Node("Loader").With(new OnSceneStart(characters[0].LoadCharacter)));
    }

    void ReportSave(bool saved)
    {
        // A failed save keeps the old baseline, so leaving still asks.
        unchanged = saved ? Shown.JsonString : unchanged;
        if (saved)
            Toast.Good("آواتار ذخیره شد.");
        else
            Toast.Bad("آواتار ذخیره نشد. اتصال را بررسی کنید و دوباره ذخیره کنید.");
    }

    void WireLeaving()
    {
        // The former handler is kept before OnBack is replaced: it runs when nothing has changed,
        // and it is what the confirmation's yes button runs. Reading OnBack inside the new handler
        // would make it call itself.
        var leave = screen.OnBack;
        screen.Root.Add(Kit.Confirm(out var asking, out var question, leave, yes: "خروج بدون ذخیره"));
        question.Text = "تغییرات آواتار ذخیره نشده است.";
        screen.OnBack = () => (HasChanges ? asking.Open : leave)();
    }
}

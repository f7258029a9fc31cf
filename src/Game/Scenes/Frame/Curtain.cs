using System.Collections;

namespace Dandeh.Game.Scenes;

/// <summary>The cover between two scenes. A scene begins behind it, it lifts once the scene is ready, and it falls on leaving.</summary>
public sealed class Curtain : Component
{
    const float FadeSeconds = 0.18f;
    const float LogoWidth = 240;

    /// <summary>It stays down until all of these have held at once.</summary>
    public readonly List<Func<bool>> WaitsFor = [];

    /// <summary>The player has chosen to leave, and the curtain begins to fall.</summary>
    public readonly Signal Leaving = new();

    /// <summary>The next scene is not loaded until all of these hold.</summary>
    public readonly List<Func<bool>> LeavesAfter = [];

    readonly sceneManage loader = new();
    readonly Node cloth;
    bool wasReady, leaving;

    /// <summary>The town that drifts along the foot of the curtain: its height in points, and its speed in points a second.</summary>
    const float SkylineHeight = 105, SkylineSpeed = 40;

    /// <summary>Copies of the town on either side of the middle one, enough for the widest window.</summary>
    const int SkylineTiles = 6;

    /// <summary>One of them is shown each time the curtain falls.</summary>
    static readonly string[] Tips =
    [
        "لاستیک گرم بهتر می‌چسبد: پیش از مسابقه کمی بکسواد کنید.",
        "پیش از چراغ سبز حرکت کنید و مسابقه را باخته‌اید.",
        "دوربین بزرگراه از ۱۰۰ کیلومتر بر ساعت جریمه می‌کند.",
        "موتور داغ زودتر فرسوده می‌شود؛ به خنک‌کاری برسید.",
        "با کارت سوخت، بنزین معمولی و گازوئیل رایگان است.",
        "در حالت دستی، دنده سنگین کردن در سرعت بالا موتور را نابود می‌کند.",
        "جوایز روزانه نیمه‌شب به وقت جهانی نو می‌شوند.",
    ];

    Curtain()
    {
        var tip = Kit.Muted().Centred().Out(out Label tipText).With(new textRandomer { textTorandomize = tipText, texts = Tips });
        var sign = Kit.Column(Kit.Picture("brand/logo").Sized(LogoWidth), Kit.Spinner(), Kit.Caption(" ").Out(out loader.loadingBar), tip);
        var town = Kit.Picture("brand/skyline").Tinted(Theme.Raised).Require<Image>();
        var skyline = Kit.Layers().Sized(height: SkylineHeight).Anchored(Anchor.BottomEdge).With(new CustomInfiniteBackground
        {
            backgroundPrefab = town, scrollSpeed = SkylineSpeed, numberOfImagesBefore = SkylineTiles, numberOfImagesAfter = SkylineTiles,
        });
        cloth = Kit.Canvas(Layer.Cover, skyline, sign.Items(Align.Centre).Anchored(Anchor.Centre))
            .With(new Surface { Color = Theme.Ground }).Blocking();
    }

    public bool IsDown => cloth.Active;

    public bool IsMoving => leaving || wasReady && cloth.Active;

    public static Curtain AddTo(Node root)
    {
        var curtain = new Curtain();
        root.Add(new Node("Curtain").With(curtain, curtain.loader).Add(curtain.cloth));
        return curtain;
    }

    /// <summary>Leaves for another scene. Only the first call counts.</summary>
    public void Go(string scene)
    {
        if (leaving)
            return;
        leaving = cloth.Active = true;
        Leaving.Fire();
        StartRoutine(LoadOnceDown(scene));
    }

    protected override void OnFrame()
    {
        wasReady = wasReady || WaitsFor.TrueForAll(static isReady => isReady());
        var isDown = leaving || !wasReady;
        cloth.Box.Opacity = Maths.MoveTowards(cloth.Box.Opacity, isDown ? 1 : 0, Clock.RealDelta / FadeSeconds);
        cloth.Active = isDown || cloth.Box.Opacity > 0;
    }

    IEnumerator LoadOnceDown(string scene)
    {
        yield return Wait.Until(() => cloth.Box.Opacity >= 1 && LeavesAfter.TrueForAll(static isDone => isDone()));
        loader.sceneName = scene;
        loader.StartLoadingScreen();
    }
}

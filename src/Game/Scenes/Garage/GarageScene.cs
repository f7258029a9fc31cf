using Dandeh.Game.Races;

namespace Dandeh.Game.Scenes;

/// <summary>Home: the player's car on the garage floor.</summary>
public static partial class GarageScene
{
    /// <summary>Where the middle of the parking bay lies in the backdrop.</summary>
    const float BayX = 740, BayY = 540;

    const float NoticeWidth = 620, BannerSize = 96;

    public static Scene Scene { get; } = GameScreen.Define(SceneNames.Garage, "گاراژ", back: SceneNames.Login, Build);

    static void Build(GameScreen screen)
    {
        var bay = new Node("Bay");
        screen.Root.Add(
            Kit.Backdrop("garage", BayX, BayY, keepsWidth: true),
            bay,
            new Node("Billboard").With(Promotion.Download(DownloadImage.BillboardFile)));
        screen.Show(
            Notice().Anchored(Anchor.Top),
            Promotion.Banner("btonAd", BannerSize, BannerSize, out _).Anchored(Anchor.BottomLeft).Margin(new(Bottom: BannerSize)),
            Kit.MainButton("نقشهٔ شهر", () => screen.Go(SceneNames.CityMap), "map").Sized(Theme.NarrowPanel).Anchored(Anchor.BottomLeft),
            Kit.Confirm(out var leaving, out var question, () => screen.Go(SceneNames.Login)));
        question.Text = "به صفحهٔ ورود برمی‌گردید؟";
        screen.OnBack = leaving.Open;
        _ = new GarageSpots(screen, bay);
        AddPhotoMode(screen, bay);
        screen.AddHelp(HelpTopic.Garage);
        if (App.IsDeveloper)
            AddDeveloperTools(screen);
    }

    static void AddDeveloperTools(GameScreen screen)
    {
        screen.Show(Developer.ExportPanel.Build(out var exports));
        screen.Bar.Tools.Add(TopBar.Button("save", "خروجی کاتالوگ", exports.Open));
        screen.Bar.Tools.Add(TopBar.Button("list", "گالری", () => screen.Go(SceneNames.Gallery)));
    }

    static Node Notice() => Kit.Row(Kit.Icon("info", Theme.SmallIcon).Tinted(Theme.Accent), Promotion.DailyMessage().MaxLines(2))
        .On(Theme.Panel, Theme.Hairline).Padded(Edges.Of(Theme.PanelPadding, Theme.SmallGap)).AtMost(NoticeWidth)
        .Margin(new(Top: -Theme.Gap));
}

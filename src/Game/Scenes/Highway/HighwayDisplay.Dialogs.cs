/*
 * Builds the dialogs that interrupt a drive and lead back to it or out to the city map. The
 * constructor must run LeavingQuestion before AskToLeave can be called, since it fills the leaving
 * and question fields. Ending is also called while the display is built, and its panels are handed
 * on through HighwayPanels. Introduce runs once the drive starts.
 */
using Dandeh.Game.Roam;

namespace Dandeh.Game.Scenes.Highway;

// What stops the drive: the introduction, the two bad endings, and the question before leaving with something at stake.
public sealed partial class HighwayDisplay
{
    /// <summary>
    /// The limits and sums are plain text. 100, 2000 and 250 are written out again in the display's
    /// signs and notices, so a changed rule has to be changed in each place.
    /// </summary>
    static readonly (string Icon, string Heading, string Text)[] Tips =
    [
        ("road", "خط عوض کنید", "با D گاز بدهید، با A ترمز بگیرید و با W و S خط عوض کنید. پایین‌ترین خط، شانهٔ کم‌سرعت جاده است."),
        ("eye", "جلو را بپایید", "سه نشانگر سمت راست فاصلهٔ خودروی جلویی را در هر خط می‌گویند. وقتی به خودرویی در خط خود نزدیک می‌شوید، تابلوی «خودرو جلوی شما» با صدا روشن می‌شود. با نگه داشتن C دورتر را می‌بینید."),
        ("camera", "دوربین و تصادف", "گذشتن از دوربین با سرعت بیش از 100 و هر تصادف، 2000 جریمه دارد. دوربین، بعد از خروجی شهر است."),
        ("shield", "پلیس", "سبقت از پلیس با سرعت بیش از 100 یعنی 5000 جریمه و تعقیب. اگر گیر بیفتید، خودرو توقیف می‌شود."),
        ("flag", "کورس شرطی", "کنار رقیب برانید و شرط را با Enter بپذیرید. هر که 250 متر جلو بیفتد، برنده است."),
    ];

    /// <summary>
    /// Attached to the node of the leaving question. AskToLeave stops the game through it, and the
    /// answer "no" sets it going again.
    /// </summary>
    readonly pause pauser = new();
    /// <summary>
    /// Null until LeavingQuestion has run.
    /// </summary>
    PanelMotion leaving = null!;
    Label question = null!;

    internal void Introduce()
    {
        var rows = Tips.Select(tip => Kit.Inset(Kit.Row(Kit.Icon(tip.Icon, Theme.LargeIcon).Tinted(Theme.Accent),
            Kit.Column(Kit.Text(tip.Heading).Bold(), Kit.Muted(tip.Text)).Gap(0).Grow())));
        var start = Kit.MainButton("بزن بریم").Shortcut(Key.Enter).Out(out Button button);
        var dialog = Kit.Dialog("به اتوبان خوش آمدید", out var motion, Theme.WidePanel,
            Kit.Scroll(Kit.Column(rows).Gap(Theme.SmallGap)), start);
        // The dialog goes away through its motion, whether the button is clicked or Enter is
        // pressed.
        button.Clicked.Add(motion.Close);
        screen.Show(Kit.Layers(dialog).With(new highwayIntro { introObj = dialog }));
    }

    /// <summary>The road stands still until the player has answered.</summary>
    internal void AskToLeave(string loss)
    {
        // One dialog serves every kind of loss, so its text is replaced before it opens.
        question.Text = loss;
        leaving.Open();
        pauser.pausee(0);
    }

    /// <summary>
    /// "Yes" changes the scene, and only "no" calls playy to undo the pause.
    /// </summary>
    Node LeavingQuestion() => Kit.Layers(
        Kit.Confirm(out leaving, out question, () => screen.Go(SceneNames.CityMap), "خروج", onNo: () => pauser.playy(0))).With(pauser);

    Node Ending(string icon, string title, string text)
    {
        // The motion is discarded, so nothing here can close the panel again. The way out it
        // offers is the city map, by button or Escape.
        var panel = Kit.Modal(out _, Layer.Dialog, Theme.MediumPanel,
            Kit.Icon(icon, Theme.LargeIcon).Tinted(Theme.Bad).Anchored(Anchor.Centre),
            Kit.Title(title).Centred(),
            Kit.Text(text).Centred(),
            Kit.MainButton("نقشهٔ شهر", () => screen.Go(SceneNames.CityMap), "map").Shortcut(Key.Escape));
        screen.Show(panel);
        return panel;
    }
}

/*
 * Builds the side panel where a player shapes, dresses, stores and reloads one avatar. Build makes
 * a new instance for each call, and Assemble puts the tab bar, the scrolled pages and the bottom
 * row on a canvas that carries root. The randomisers and the album act through that shared root,
 * so each panel has its own. The main save button runs the caller's action, while the album keeps
 * characters by name and hears of the outcome through root.onSavedByName.
 */
using Dandeh.Game.Avatar;

namespace Dandeh.Game.Scenes.Avatars;

/// <summary>One character's editor interface: tabs over their pages, the randomisers, and saving.</summary>
public sealed partial class AvatarPanel
{
    const float TabHeight = 64;

    readonly CC_UI_Util root = new();

    public static Node Build(CameraController camera, Action save) => new AvatarPanel().Assemble(camera, save);

    Node Assemble(CameraController camera, Action save)
    {
        const float Figure = AvatarScene.FigureZoom, Face = AvatarScene.FaceZoom;
        (string Title, string Icon, float Zoom, Node Page)[] tabs =
        [
            ("بدن", "figure", Figure, BodyPage()), ("چهره", "face", Face, FacePage()), ("آرایش", "drop", Face, ColourPage()),
            ("مو", "comb", Face, HairPage()), ("لباس", "shirt", Figure, ClothesPage()), ("آلبوم", "friends", Figure, AlbumPage()),
        ];
        // Pages and tab buttons both follow the order of tabs, so the number given to onSwitched
        // also finds the right zoom: tab 1, the face, gives 0.06 and tab 4, the clothes, gives 1.
        // Reordering is done in the array alone.
        var pages = Kit.Column(tabs.Select(tab => tab.Page.Named(tab.Title + " page").Hidden()));
        var scroll = new SmoothScroll { Content = pages };
        var tabBar = new Tab_Manager
        {
            TabParent = pages, targetScroll = scroll, onSwitched = { tab => camera.zoomTarget = tabs[tab].Zoom },
        };
        var panel = Kit.Panel(
            Kit.EvenRow(tabs.Select(tab => Tab(tab.Icon, tab.Title))).Gap(0).With(tabBar),
            Kit.Divider(),
            Kit.Scroll(scroll).Grow(),
            Kit.Divider(),
            Kit.Row(Kit.MainButton("ذخیره", save, "save").Grow(), Randomisers()));
        return Kit.Canvas(Layer.Screen, Kit.Page(panel.Sized(Theme.MediumPanel + Theme.Margin).Anchored(Anchor.RightEdge))).With(root);
    }

    static Node Tab(string icon, string title) => Kit.Skinned(
        Kit.Column(Kit.Icon(icon), Kit.Figure(title, Theme.CaptionSize)).Named(title).Gap(2).Items(Align.Centre).Justified(Justify.Centre)
            .Sized(height: TabHeight),
        new Button(), Look.Quiet);

    Node Randomisers() => Kit.Row(
        Kit.IconButton("face", "چهرهٔ تصادفی", root.randomizeCharacter),
        Kit.IconButton("shirt", "لباس تصادفی", root.randomizeOutfit),
        Kit.Button("تصادفی", root.randomizeCharacterAndOutfit, "dice")).Gap(Theme.SmallGap).With(new ClickAudio { sound = 0 });

    static Node ClothesPage()
    {
        // The menu is made before the row because the arrow buttons bind to its methods, and it
        // joins the column last, once Container and OptionText are both set.
        var menu = new Apparel_Menu
        {
            ButtonTemplate = new("Garment", () => PictureCard(null, null)), Container = Cards(),
            defaultIcon = Wardrobe.Texture("icons/Hair_None"),
        };
        var slot = Kit.Row(
            Kit.PreviousButton(menu.navLeft), Kit.Heading().Centred().Grow().Out(out menu.OptionText), Kit.NextButton(menu.navRight));
        return Kit.Column(slot, menu.Container).With(menu);
    }

    /// <summary>The album is shared by all characters, so it is listed afresh whenever it comes into view.</summary>
    sealed class WhenShown(Action action) : Component
    {
        protected override void OnEnable() => action();
    }

    /// <summary>Characters kept by name on this computer.</summary>
    Node AlbumPage()
    {
        var (handler, list) = (new InputFieldHandler(), Kit.Grid(2).Named("Album").Gap(Theme.SmallGap));
        var field = Kit.Field("نام شخصیت", out var name, "user").With(handler);
        name.MaxLength = 20;
        // The condition is a delegate over the live field, so the button follows the text as it is
        // typed.
        var keep = Kit.Button("نگه‌داشتن", Keep, "plus").EnabledWhen(() => name.Text != "");
        name.Submitted.Add(_ => Keep());
        root.onSavedByName.Add(saved =>
            (saved ? Toast.Good : (Action<string>)Toast.Bad)(saved ? "به آلبوم اضافه شد." : "به آلبوم اضافه نشد."));
        // The list is rebuilt after the toast whatever the result, so a newly kept character
        // appears without leaving the page.
        root.onSavedByName.Add(_ => List());
        return Kit.Column(
            Kit.Muted("چند شخصیت را با نام روی این رایانه نگه دارید. بازیکنان دیگر فقط آواتاری را می‌بینند که ذخیره کرده‌اید."),
            Kit.Row(field.Grow(), keep), list, Kit.Placeholder("friends", "آلبوم خالی است.").ShownWhen(() => list.Children.Count == 0))
            .With(new WhenShown(List));

        // Array.ForEach keeps the order: the name is set first, then the save runs. The handler
        // takes method names as text, and nameof keeps them in step when a method is renamed.
        void Keep() => Array.ForEach([nameof(root.setCharacterName), nameof(root.saveToJSON)], handler.InvokeMethod);

        // Old buttons go first, or each refresh would repeat the entries. A null save file gives
        // an empty list, which brings up the placeholder.
        void List()
        {
            list.DestroyChildren();
            list.Add(root.customizer.ReadSaveFile()?.SavedCharacters.Select(saved =>
                Kit.Button(saved.CharacterName, () => Open(saved.CharacterName))) ?? []);
        }

        void Open(string saved)
        {
            // The assignment passes its value on, so field and root get the same name before
            // loadCharacter runs.
            root.setCharacterName(name.Text = saved);
            root.loadCharacter();
        }
    }
}

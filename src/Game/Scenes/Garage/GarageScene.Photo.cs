namespace Dandeh.Game.Scenes;

// Photo mode: the car without the interface, drawn finer.
public static partial class GarageScene
{
    static void AddPhotoMode(GameScreen screen, Node bay)
    {
        var controls = Kit.Row().Anchored(Anchor.BottomRight).Margin(Theme.Margin);
        var view = Kit.Canvas(Layer.Dialog, controls).Blocking().Hidden();
        var photo = new picMode { sm = screen.Settings, panelLab = screen.Page, buttonS = TopBar.Button("camera", "حالت عکاسی", () => { }) };

        void ShowInterface(bool shown)
        {
            photo.photoMod(shown);
            (screen.Bar.Node.Active, view.Active) = (shown, !shown);
        }

        photo.otherAPanels.Add(view);
        photo.buttonS.Require<Button>().Clicked.Add(() => ShowInterface(false));
        controls.Add(Kit.IconButton("close", "پایان عکاسی", () => ShowInterface(true)).Shortcut(Key.Escape));
        screen.Bar.Tools.Add(photo.buttonS);
        screen.Root.Add(new Node("Photo mode").With(photo).Add(view));
    }
}

using Dandeh.Game.Garage;
using Dandeh.Game.Scenes.Cars;

namespace Dandeh.Game.Scenes;

/// <summary>Gives a signed-in scene the player's car, loaded from the selected spot.</summary>
public static class PlayerCar
{
    /// <summary>
    /// Adds the car, which loads after the profile and before the curtain lifts. While it loads again the page is blocked,
    /// and a load that fails offers a retry.
    /// </summary>
    /// <param name="onGiveUp">What declining the retry does; without it the player returns to the garage.</param>
    public static carValues AddCar(this GameScreen screen, Node? parent = null, bool garage = false, Action? onGiveUp = null)
    {
        var car = CarTemplate.Player(garage);
        car.pd = screen.Profile;
        (parent ?? screen.Root).Add(car.Node);
        screen.Bar.ShowCar(car);
        screen.Bar.RankCar(car);
        screen.Settings.vc.Add(car.vc);
        screen.Profile.onFirstLoad.Add(car.LoadCar);

        var ready = false;
        car.onFirstLoad.Add(() => ready = true);
        screen.Curtain.WaitsFor.Add(() => ready);
        screen.Root.Add(Waiting(car), Failure(car, onGiveUp is null ? () => screen.Go(SceneNames.Garage) : () =>
        {
            ready = true;
            onGiveUp();
        }));
        return car;
    }

    /// <summary>Just over the page, so that the top bar still leads away.</summary>
    static Node Waiting(carValues car)
    {
        var sign = Kit.Row(Kit.Spinner(Theme.IconSize), Kit.Text("در حال آوردن خودرو…"))
            .On(Theme.SolidPanel, Theme.Hairline).Padded(Edges.Of(Theme.PanelPadding, Theme.Gap)).Anchored(Anchor.Centre);
        var cover = Kit.Canvas(Layer.Screen + 1, sign).Named("Car loading").Blocking().Hidden();
        car.onStartTransfering.Add(() => cover.Active = true);
        car.onStopTransfering.Add(() => cover.Active = false);
        car.onTransferFailed.Add(_ => cover.Active = false);
        return cover;
    }

    static Node Failure(carValues car, Action giveUp)
    {
        var panel = StatusPanel.Failure(out var message, out var retry, out var leave, wayOut: "انصراف");
        var motion = panel.Require<PanelMotion>();
        Action? again = null;
        message.Text = "اطلاعات خودرو با سرور هماهنگ نشد.";
        car.onTransferFailed.Add(attempt =>
        {
            again = attempt;
            motion.Open();
        });
        retry.Clicked.Add(motion.Close);
        retry.Clicked.Add(() => again?.Invoke());
        leave.Clicked.Add(motion.Close);
        leave.Clicked.Add(giveUp);
        return panel;
    }
}

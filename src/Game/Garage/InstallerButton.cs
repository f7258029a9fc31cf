namespace Dandeh.Game.Garage;

/// <summary>A button that opens an installer on a category, with that category's picture at its head.</summary>
public abstract class InstallerButton : Component
{
    public required Button button;
    public required Node installerObject;
    public required Image partImage;
    public required Graphic bgi;
    public Sprite? partSprite;
    public Color bgColor, imageColor = Color.White;

    public void switchCat()
    {
        ChooseCategory();
        (bgi.Color, partImage.Color, partImage.Sprite) = (bgColor, imageColor, partSprite);
        installerObject.Active = true;
    }

    protected abstract void ChooseCategory();

    protected override void OnCreate() => button.Clicked.Subscribe(switchCat);
}

/// <summary>Opens the part installer.</summary>
public sealed class partInstallerButton : InstallerButton
{
    public required partInstaller pi;
    public PartSlot CAT = PartSlot.throttle;

    protected override void ChooseCategory() => pi.CAT = CAT;
}

/// <summary>Opens the installer of brakes, rims and tyres.</summary>
public sealed class buttoninstallerFR : InstallerButton
{
    public required partInstallerFr pi;
    public PartCategory CAT = PartCategory.tire;

    protected override void ChooseCategory() => pi.CAT = CAT;
}

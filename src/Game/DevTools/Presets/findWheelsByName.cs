namespace Dandeh.Game.DevTools.Presets;

/// <summary>Finds rims by the name of their still picture, and can give them all one shadow.</summary>
public sealed class findWheelsByName : Component
{
    public string[] names = [];
    public List<partsPreset> rimsFound = [];
    public IReadOnlyList<partsPreset> allRims = [];
    public string nameToAdd = "";
    public float intenToAdd = 1;

    public void searchRims() => rimsFound = [.. allRims.Where(rim => names.Contains(rim.RimStaticString))];

    public void searchRimsAndAdd()
    {
        searchRims();
        rimsFound.ForEach(rim => (rim.RimShadowspritestring, rim.rimShadowIntencity) = (nameToAdd, intenToAdd));
    }
}

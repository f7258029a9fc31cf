using Dandeh.Game.Scenes.Cars;
using Dandeh.Game.Scenes.Driving;

namespace Dandeh.Game.Scenes.Tracks;

/// <summary>
/// A straight, level track and its surroundings, from the pictures of one art folder. Add the far things first: each scenery picture
/// is drawn over those before it, and all of them behind the cars.
/// </summary>
public sealed class Trackside
{
    /// <summary>Metres. The track's pictures are drawn for this view.</summary>
    static readonly Vector3 Eye = new(17.7f, 4.6f, 2.2f);

    const float Pitch = 9.4f, FieldOfView = 28, GroundWidth = 40, GroundLength = 100_000;

    readonly Camera camera;
    readonly string folder;
    int order = -1000;

    /// <summary>Lays the ground, frames the camera, and adds the folder's sky, mountains, town and trees.</summary>
    public Trackside(DrivingRig rig, string folder, string field, float fieldFrom)
    {
        (camera, this.folder) = (rig.Camera, folder);
        (camera.FieldOfView, camera.Sky) = (FieldOfView, Art("sky"));
        rig.Frame(Eye, Pitch);
        rig.Screen.Root.Add(Root.Add(new Node("Ground") { Tag = "Road" }.With(GroundProfile.Flat(GroundWidth, GroundLength))));
        Endless(Standing("mountains", x: -1420));
        Endless(Standing("town", x: -580));
        Endless(Lying(field, x: fieldFrom));
        Endless(Standing("trees", x: -35));
    }

    public Node Root { get; } = new("Track");

    public Sprite? Art(string name) => Content.Load<Sprite>($"{folder}/{name}");

    /// <summary>An upright picture that faces the camera.</summary>
    public SpriteRenderer Standing(string name, float x, float z = 0) => Place(name, x, z, tilt: 0);

    /// <summary>A picture on the ground, with its top away from the camera.</summary>
    public SpriteRenderer Lying(string name, float x = 0, float z = 0) => Place(name, x, z, tilt: 90);

    /// <summary>An upright picture among the cars, sorted with them by its distance.</summary>
    public SpriteRenderer AmongCars(string name, float x, float z)
    {
        var picture = Standing(name, x, z);
        picture.Order = 0;
        return picture;
    }

    public void Endless(SpriteRenderer picture, float phase = 0)
    {
        var depth = picture.Node.LocalEuler.X > 0 ? picture.Sprite!.Bounds.Height : 0;
        var distance = Eye.X - picture.Node.LocalPosition.X + depth;
        picture.Node.With(new EndlessBand { Camera = camera, Picture = picture, Distance = distance, Phase = phase });
    }

    SpriteRenderer Place(string name, float x, float z, float tilt)
    {
        var picture = Root.Layer(name, order++, Art(name));
        (picture.Node.LocalPosition, picture.Node.LocalEuler) = (new(x, 0, z), new(tilt, -90, 0));
        return picture;
    }
}

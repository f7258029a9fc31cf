using Dandeh.Contracts.Meeting;
using Dandeh.Game.Avatar;

namespace Dandeh.Game.Meeting;

/// <summary>One player at the meeting: avatar, spot, car and offers. The owner's copy acts, and every other one mirrors it.</summary>
public sealed partial class MOVETEST : Component
{
    /// <summary>From one spot to the next, in the car park's space. Even spots stand back by <see cref="RowDepth"/>.</summary>
    public static readonly Vector3 carsDist = new(7, 0, 0);

    public const float RowDepth = 3;

    /// <summary>Where a player arrives: in the aisle, a little to the left of the spot.</summary>
    static readonly Vector3 Arrival = new(-1.6f, 0, -2);

    public required NetworkTransformReliable ntf;
    public required NameTag tmp;
    public required ThirdPersonController tpc;
    public required CharacterCustomization cc;
    public required Node characView;
    public required Template CarLoadingPrefab, DetectionCollider;

    /// <summary>Null on the copies of other players.</summary>
    public OwnPlayer? Own;

    Node? CarLoading, col;

    ref PlayerFields Fields => ref ntf.Fields;

    Vector3 Spot => SpotOf(Fields.pose);

    public static Vector3 SpotOf(int pose) => new(carsDist.X * pose, carsDist.Y * pose, carsDist.Z + (pose % 2 == 0 ? RowDepth : 0));

    public void MakeRemoveLoadingCar(bool make)
    {
        CarLoading?.Destroy();
        CarLoading = make ? OnSpot(CarLoadingPrefab.Build()) : null;
    }

    /// <summary>The host gives spot, name and user id with the object, so everything can be fetched at once.</summary>
    protected override void OnStart()
    {
        MakeRemoveLoadingCar(true);
        tmp.Show(Fields.username);
        tpc.UseFakeSpeed = Own is null;
        if (Own is null)
            cc.LoadOtherCharacterFromPlayfab(Fields.userid);
        else
            Arrive(Own);
        getplayersucces(Fields.userid).Forget();
    }

    protected override void OnFrame()
    {
        if (Own is null)
            tpc.fakeSpeed = Fields.speed;
        else
        {
            (Fields.speed, tpc.TakesInput) = (tpc.AnimationBlend, !Fields.isInCar);
            UpdateUi(Own);
        }
        UpdateCard();
        UpdateCar();
        characView.Active = tmp.Node.Active = !Fields.isInCar;
    }

    protected override void OnDestroy()
    {
        foreach (var node in (Node?[])[car?.Node, cif?.Node, col, CarLoading, tmp.Node])
            node?.Destroy();
    }

    void Arrive(OwnPlayer own)
    {
        Log.Info($"Assigned pose {Fields.pose} to current player");
        (Node.Layer, Node.LocalPosition, Node.LocalEuler) = (MeetingLayers.LocalPlayer, Spot with { Z = 0 } + Arrival, new(0, 180, 0));
        (own.cam.target, own.cam.Node.Position) = (Node, Node.Position);
        Log.Info("cameraAded" + own.cam.Node.Name);
        cc.LoadCharacter();
        BindButtons(own);
    }

    Node OnSpot(Node node)
    {
        node.LocalPosition = Spot;
        Node.Parent!.Add(node);
        return node;
    }
}

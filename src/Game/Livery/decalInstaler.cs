/*
 * Edits the sticker that Slot selects by writing straight to its renderer in cv.DecalLayers, so
 * nothing has to be applied afterwards. Edit and enabling load the colour sliders and the glass
 * toggle from that sticker; from then on each frame writes the sliders' colour back to it. Buttons
 * change the pose by the step sliders' values, and pictures from the catalogues and the premium
 * shelf arrive through OnButtonClick.
 */
using Dandeh.Game.CarData;
using Dandeh.Game.Core;
using Dandeh.Game.Garage;

namespace Dandeh.Game.Livery;

/// <summary>Edits one of the car's ten stickers on its master layer: picture, pose, colour, and whether it covers the glass.</summary>
public sealed class decalInstaler : Component
{
    public required PlayerData pd;
    public required carValues cv;
    public required Toggle glass;
    public required Button resetbutton, poseUp, poseDwn, poseRight, poseLeft, rotationZU, rotationZD;
    public required Button scaleXU, scaleYU, scaleXD, scaleYD, scaleXyU, scaleXyd;
    public required Slider colorR, colorG, colorB, colora;
    public required Label poseT, colorT, rotationZT, scaleT;

    /// <summary>The size of a step: metres, degrees, and scale.</summary>
    public required Slider sensP, sensR, sensS;

    public required Template spritePrefab;
    public required IReadOnlyList<PictureShelf> Catalogues;
    public required Node premiumsParent;
    public readonly List<Sprite?> premiums = [];

    /// <summary>The sticker being edited, from 0.</summary>
    public int Slot { get; private set; }

    /// <summary>
    /// Looked up anew on each use, so the handlers subscribed in OnStart follow Slot. A slot beyond
    /// the layers throws here.
    /// </summary>
    public SpriteRenderer carSticker => cv.DecalLayers[Slot];

    Node Pose => carSticker.Node;

    public void Edit(int slot)
    {
        // Slot must change before LoadControls, which reads through it. Without that load, the
        // next frame would paint the new sticker in the previous one's colour.
        Slot = slot;
        LoadControls();
    }

    public void OnButtonClick(Sprite? sprite) => carSticker.Sprite = sprite;

    public void gls(bool on) => cv.Glass[Slot] = on;

    public void resetvoid()
    {
        // Clears the picture and pose only. The glass flag stays, and so does the colour, which
        // the sliders still set in each frame.
        carSticker.Sprite = null;
        (Pose.LocalPosition, Pose.LocalScale, Pose.LocalEuler) = (Vector3.Zero, Vector3.One, Vector3.Zero);
    }

    public void pul() => Move(0, 1);
    public void pdl() => Move(0, -1);
    public void prl() => Move(1, 0);
    public void pll() => Move(-1, 0);
    public void rzul() => Turn(1);
    public void rzdl() => Turn(-1);
    public void sxul() => Stretch(1, 0);
    public void syul() => Stretch(0, 1);
    public void sxdl() => Stretch(-1, 0);
    public void sydl() => Stretch(0, -1);
    public void sxyul() => Stretch(1, 1);
    public void sxydl() => Stretch(-1, -1);

    public void getPremiumStickers()
    {
        // Empties both the list and its nodes first, since this runs at every enabling and would
        // otherwise add the same pictures again.
        premiums.Clear();
        premiumsParent.DestroyChildren();
        premiums.AddRange(pd.premiumStickers.Select(name => Content.Find<Sprite>(CarContent.Decals + name)));
        new PictureShelf(premiums, premiumsParent).Fill(spritePrefab, OnButtonClick);
    }

    protected override void OnStart()
    {
        (Button, Action)[] buttons =
        [
            (resetbutton, resetvoid), (poseUp, pul), (poseDwn, pdl), (poseRight, prl), (poseLeft, pll),
            (rotationZU, rzul), (rotationZD, rzdl),
            (scaleXU, sxul), (scaleYU, syul), (scaleXD, sxdl), (scaleYD, sydl), (scaleXyU, sxyul), (scaleXyd, sxydl),
        ];
        foreach (var (button, handler) in buttons)
            button.Clicked.Subscribe(handler);
        glass.Changed.Subscribe(gls);
        foreach (var catalogue in Catalogues)
            catalogue.Fill(spritePrefab, OnButtonClick);
    }

    protected override void OnEnable()
    {
        getPremiumStickers();
        LoadControls();
    }

    protected override void OnFrame()
    {
        // The colour is read before the sliders are written to the sticker below, so a moved
        // slider reaches the text one frame later.
        var (position, scale, color) = (Pose.LocalPosition, Pose.LocalScale, carSticker.Color);
        poseT.Set($"x={position.X:F3}   y={position.Y:F3}");
        scaleT.Set($"x={scale.X:F3}   y={scale.Y:F3}");
        rotationZT.Set($"{Pose.LocalEuler.Z:F1} °");
        colorT.Set($"R={color.R * 255:F0}    G={color.G * 255:F0}    B={color.B * 255:F0}    A={color.A * 100:F0}");
        carSticker.Color = new(colorR.Value, colorG.Value, colorB.Value, colora.Value);
    }

    void LoadControls()
    {
        (colorR.Value, colorG.Value, colorB.Value, colora.Value) = carSticker.Color;
        // Set silently, so that showing the stored flag doesn't run gls.
        glass.SetSilently(cv.Glass[Slot]);
    }

    // A step stops at the edge of what the server takes, which is far beyond where a sticker still shows on a car.
    void Move(float x, float y)
    {
        // The step has no Z part, so the sticker's depth stays as it was while X and Y are each
        // held to their own range.
        var moved = Pose.LocalPosition + new Vector3(x, y, 0) * sensP.Value;
        Pose.LocalPosition = moved with { X = PaintLimits.StickerX.Clamp(moved.X), Y = PaintLimits.StickerY.Clamp(moved.Y) };
    }

    /// <summary>
    /// Turns about Z alone: with sensR at 5, rzul adds 5 degrees and rzdl takes 5 off.
    /// </summary>
    void Turn(float direction) => Pose.LocalEuler += Vector3.UnitZ * direction * sensR.Value;

    void Stretch(float x, float y)
    {
        // The step is added, not multiplied: at scale 1 by 2 with a step of 0.1, sxyul gives 1.1
        // by 2.1.
        var stretched = Pose.LocalScale + new Vector3(x, y, 0) * sensS.Value;
        Pose.LocalScale = stretched with
        {
            X = PaintLimits.StickerScale.Clamp(stretched.X), Y = PaintLimits.StickerScale.Clamp(stretched.Y),
        };
    }
}

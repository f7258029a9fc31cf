/*
 * Checks single editor widgets and the camera control without building the editor screen. Mount
 * puts a widget on the stage and initializes it with the avatar, after which its effect is read
 * from the avatar's record. Touch posts finger events to the input queue and runs the world, so
 * that the camera handles them.
 */
using Dandeh.Game.Avatar;
using Dandeh.Game.Scenes;

namespace Dandeh.Game.Tests.Avatar;

/// <summary>The editor's widgets and its camera, apart from the screen that holds them.</summary>
public sealed class WidgetTests : AvatarTest
{
    [Fact]
    public void A_proportional_group_presses_the_others_down()
    {
        var group = Mount(new Option_Proportional_Sliders
        {
            Properties = [.. FaceShapes.Heads.Take(3).Select(name => new CC_Property { propertyName = name })],
            Container = new(), SliderTemplate = new("Slider", () => Kit.Slider(out _)),
        });
        group.sliders.ForEach(slider => slider.Value = 0.5f);
        // The sliders are set in turn and the total is held at 1. Two at 0.5 fill it; the third
        // takes 0.5, so the first two are halved to 0.25.
        Assert.Equal([0.25f, 0.25f, 0.5f], FaceShapes.Heads.Take(3).Select(Stored));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_shape_picker_wraps_and_finds_its_choice_again(bool oneShape)
    {
        Option_Picker Picker() => Mount(new Option_Picker
        {
            Property = new() { propertyName = "mod_nose_out" }, blendshapeUseOptionValue = oneShape, OptionText = new Node()
                .Attach(new Label()),
            Options = [.. FaceShapes.Heads.Take(3)
                .Select((name, index) => new CC_Property { propertyName = name, floatValue = index / 2f })],
        });
        var picker = Picker();
        // From the first of three choices, one step left wraps to the third and the next reaches
        // the second. That is value 0.5 on the shared shape, or weight 1 on the second option's
        // own shape.
        picker.navLeft();
        picker.navLeft();
        Assert.Equal(oneShape ? 0.5f : 1, Stored(oneShape ? "mod_nose_out" : "shp_head_02"));
        // A new picker on the same avatar must work out the choice from the stored values, as it
        // shares nothing with the first.
        Assert.Equal("2/3", Picker().OptionText!.Text);
    }

    [Fact]
    public void Pickers_without_choices_or_without_their_slot_do_no_harm()
    {
        var empty = Mount(new Option_Picker { CustomizationType = Option_Picker.Type.Stencil });
        empty.navLeft();
        empty.navRight();
        // Hair has only slot 0, so this picker has nothing to control and removes itself by the
        // next frame.
        var homeless = Mount(new Option_Picker { CustomizationType = Option_Picker.Type.Hair, Slot = 1 });
        World.Frames();
        Assert.True(homeless.IsDestroyed);
    }

    [Fact]
    public void Fingers_orbit_pinch_and_reset_the_camera()
    {
        var orbit = new CameraController { rotateSpeed = 0 };
        Stage.Add(new Node().With(orbit).Add(new Node().With(new Camera())));
        Touch((1, 100, InputKind.FingerAt));
        Touch((1, 200, InputKind.FingerAt));
        Assert.Equal(20, orbit.Node.LocalEuler.Y, 0.01f);

        // The first finger rests at 200 while the second goes from 300 to 400. The gap grows by
        // 100, which lowers the zoom target by 100 * 0.003, from 0.5 to 0.2.
        Touch((2, 300, InputKind.FingerAt));
        Touch((2, 400, InputKind.FingerAt));
        Touch((1, 200, InputKind.FingerUp), (2, 400, InputKind.FingerUp));
        // Two quick taps reset the turn of 20 degrees to 0, even though each tap has its own
        // finger number.
        Touch((3, 50, InputKind.FingerUp));
        Touch((4, 60, InputKind.FingerUp));
        Assert.Equal(0, orbit.Node.LocalEuler.Y, 0.01f);
        Assert.Equal(0.5f - 100 * 0.003f, orbit.zoomTarget, 1e-4f);
    }

    void Touch(params (int Finger, float X, InputKind Kind)[] touches)
    {
        // Touches passed in one call arrive in the same frame; separate calls are a frame apart.
        Array.ForEach(touches, touch => InputQueue.Post(new(touch.Kind, new(touch.X, 100), Finger: touch.Finger)));
        World.Frames();
    }

    T Mount<T>(T widget) where T : Component
    {
        Stage.Add(new Node().With(widget)).Attach(new CC_UI_Util()).Initialize(Avatar);
        return widget;
    }
}

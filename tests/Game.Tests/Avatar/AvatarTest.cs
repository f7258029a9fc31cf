/*
 * Gives the avatar tests their common ground: a world holding one editable medium avatar, built
 * before each test and disposed after it. Subclasses read the stored record, bones and materials
 * through its helpers.
 */
using Dandeh.Game.Avatar;
using Dandeh.Game.Scenes.Avatars;

namespace Dandeh.Game.Tests.Avatar;

/// <summary>A running engine with one avatar in its default look.</summary>
public abstract class AvatarTest : IDisposable
{
    protected readonly TestWorld World = new();
    protected readonly CharacterCustomization Avatar;

    protected AvatarTest()
    {
        Avatar = Stage.Add(AvatarFigure.Editable(AvatarPresets.Medium, ui: null)).Require<CharacterCustomization>();
        // With the animator off, animation does not write the bones that a test measures; a test
        // about animation turns it on.
        Avatar.Node.Require<Animator>().Enabled = false;
        World.Frames();
    }

    protected CC_CharacterData Record => Avatar.StoredCharacterData;

    public void Dispose() => World.Dispose();

    protected Node Bone(string name) => Avatar.MainMesh.RootBone.Find(name)!;

    protected float Stored(string shape) => Record.Blendshapes.Single(entry => entry.propertyName == shape).floatValue;

    protected Material MaterialOf(string tag) => Avatar.getMeshByTag(tag)[^1].Materials[0];
}

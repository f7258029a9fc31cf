/*
 * Activates the chosen node and deactivates its siblings in every frame; a chosen node found under
 * another parent is moved here after that pass, so the next frame activates it.
 */
namespace Dandeh.Game.Widgets;

/// <summary>Keeps one chosen node as its only active child.</summary>
public sealed class childrenDisable : Component
{
    public Node? targetChild;

    protected override void OnFrame()
    {
        if (targetChild is not { IsDestroyed: false })
            return;
        for (var i = 0; i < Node.Children.Count; i++)
            Node.Children[i].Active = Node.Children[i] == targetChild;
        if (targetChild.Parent == Node)
            return;
        targetChild.Parent = Node;
        Log.Info($"Reparented {targetChild.Name} to {Node.Name}");
    }
}

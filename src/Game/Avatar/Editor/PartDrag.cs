namespace Dandeh.Game.Avatar;

/// <summary>One frame of a drag on the avatar: the values that it changes, and by how much.</summary>
public readonly record struct PartDrag(string partX, string partY, float deltaX, float deltaY, bool first, bool last);

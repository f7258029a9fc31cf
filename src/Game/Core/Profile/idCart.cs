/*
 * Copies cups, name, real level and the level manager's requirement into the labels on enabling,
 * so later changes wait until it is enabled again.
 */
using Dandeh.Game.Races;

namespace Dandeh.Game.Core;

/// <summary>Fills the player card each time it is shown.</summary>
public sealed class idCart : Component
{
    public required PlayerData pd;
    public required levelManager lm;
    public required Label cups, idname, lvl, toNextLvl;

    protected override void OnEnable()
    {
        cups.Text = $"{pd.cup}";
        idname.Text = pd.playerName ?? "";
        lvl.Text = $"{pd.Orglevel}";
        toNextLvl.Text = $"{lm.lvlUpRequirement}  cups";
    }
}

using Dandeh.Game.CarData;
using Dandeh.Game.Garage;

namespace Dandeh.Game.Races;

/// <summary>The buttons of the offline rivals: fills them in, and hands the chosen one's name to the rival's car.</summary>
public sealed class stageStarter : Component
{
    /// <summary>Each is named after a shipped record, and has a toggle, a label "text" and an image "logo".</summary>
    public required IReadOnlyList<Node> carButtons;
    public required carvaluesRival cvr;

    public void setCars()
    {
        foreach (var button in carButtons)
        {
            var record = saveCarValues.Parse(Content.Load<TextFile>(CarContent.Rivals + button.Name)!.Text);
            var model = CarContent.TryLoad<carPreset>(CarContent.BodyParts, record.cp)!;
            var engine = Content.Load<partsPreset>(CarContent.PresetFolder(PartCategory.engine) + record.engine_preset)!;
            button.Find("logo")!.Require<Image>().Sprite = Content.Find<Sprite>(model.carLogo);
            button.Find("text")!.Require<Label>().Text = "   " + model.carname + "      " + engine.partName;
        }
    }

    protected override void OnFrame()
    {
        for (var i = 0; i < carButtons.Count; i++)
        {
            if (carButtons[i].Require<Toggle>().IsOn)
                cvr.cpPath = carButtons[i].Name;
        }
    }
}

/*
 * Shows one parked car at a time as layered sprites, merges the layers into one picture and
 * exports it as a PNG. Bring replaces the car and points the merger and the exporter at the new
 * one, so both panels act on the car in view. The chosen index, the layer count and the car are
 * locals that the captions and buttons capture. Results come back through the events of the two
 * tools, which write to the outcome labels.
 */
using Dandeh.Game.DevTools.Sprites;
using Dandeh.Game.Scenes.Cars;

namespace Dandeh.Game.Scenes.Developer;

public static partial class DeveloperScene
{
    const float PreviewHeight = 72;

    static Node SpritesPage(GameScreen screen)
    {
        var (floor, merger, exporter) = (new Node("Studio"), new SpriteHierarchyRuntimeMerger(), new SpriteRendererPngExporter());
        var (models, chosen, layers) = (Catalogue.Shipped.Models, 0, 0);
        SpriteRenderer? car = null;
        void Bring(int step)
        {
            // Adding the count before the remainder keeps the index from going negative: with 5
            // models, a step of -1 from 0 gives 4, and a step of 1 from 4 gives 0. The list must
            // not be empty.
            chosen = (chosen + step + models.Count) % models.Count;
            car?.Node.Destroy();
            floor.Add(SpritesOf(models[chosen]).Out(out car));
            (merger.mergeRoots, exporter.spriteRenderers, exporter.outputFileName) = ([car], [car], models[chosen].Name);
            layers = car!.Node.GetAllInChildren<SpriteRenderer>().Count;
        }

        // The count is set, not measured, after a merge; Bring counts afresh for the next car.
        merger.onMergeSucceeded.Add(_ => layers = 1);
        exporter.layoutReferenceParent = floor;
        floor.Add(new Node("Exported").With(exporter.runtimeOutputRenderer = new()).Hidden());
        // A step of 0 leaves the index alone, so the scene opens with the first model.
        screen.Root.With(new OnSceneStart(() => Bring(0)));
        return BesideFloor(screen, floor,
            Tool("ادغام لایه‌ها",
                Kit.Stepper(Kit.Figure().Centred().Showing(() => models[chosen].carname), () => Bring(-1), () => Bring(1)),
                Kit.Stat("شمار لایه‌ها", Kit.Figure().Showing(label => label.Set($"{layers}"))),
                Merging(merger)),
            Exporting(exporter, canExport: () => car?.Sprite is not null)).With(merger, exporter);
    }

    /// <summary>A parked car under a root in whose x-y plane its side view lies.</summary>
    static Node SpritesOf(carPreset model)
    {
        // This renderer starts without a sprite, and the export button stays disabled as long as
        // that is so.
        var root = new Node(model.Name).With(new SpriteRenderer());
        var parked = CarTemplate.Parked(model.DefaultRecord());
        // BesideFloor turns the floor by -90 degrees about the same axis, so under the floor the
        // two turns cancel out.
        parked.LocalEuler = new(0, 90, 0);
        return root.Add(parked);
    }

    static Node Merging(SpriteHierarchyRuntimeMerger merger)
    {
        // No click handler is added here: the merger is given the button itself, and the result
        // arrives through its two events.
        var column = Kit.Column(Kit.MainButton("ادغام در یک تصویر", icon: "copy").Out(out merger.mergeButton), Outcome(out var outcome));
        merger.onMergeSucceeded.Add(_ => Tell(outcome, "لایه‌ها با ماسک‌هایشان یک تصویر شدند."));
        merger.onMergeFailed.Add(message => Tell(outcome, message, failed: true));
        return column.Gap(Theme.SmallGap);
    }

    static Node Exporting(SpriteRendererPngExporter exporter, Func<bool> canExport)
    {
        var panel = Tool("خروجی تصویر شفاف",
            Kit.Caption("خروجی، ماسک‌ها را نادیده می‌گیرد؛ پس نخست ادغام کنید."),
            Kit.Layers(Kit.Button("ذخیرهٔ PNG", icon: "save").Out(out exporter.exportButton)).EnabledWhen(canExport),
            Kit.Inset(Kit.Layers(Kit.Picture().Out(out Image preview).Sized(height: PreviewHeight))),
            Outcome(out var outcome));
        exporter.onExportSucceeded.Add(path =>
        {
            // The ! relies on SpritesPage having set runtimeOutputRenderer while building the
            // page.
            preview.Sprite = exporter.runtimeOutputRenderer!.Sprite;
            Tell(outcome, $"{Shown(path)}  {exporter.LastExportPixelSize.Width}×{exporter.LastExportPixelSize.Height}");
        });
        exporter.onExportFailed.Add(message => Tell(outcome, message, failed: true));
        return panel;
    }
}

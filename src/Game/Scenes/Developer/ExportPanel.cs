/*
 * Builds a dialog whose six tiles each run one export of the shipped catalogue. The tiles call
 * methods of a single serverData, so one subscription to Exported is enough to show the path of
 * the file last written, relative to the content root. The caller opens the dialog through the
 * motion it is handed.
 */
using Dandeh.Game.CarData.Export;

namespace Dandeh.Game.Scenes.Developer;

/// <summary>A developer's buttons for the six catalogue exports.</summary>
public static class ExportPanel
{
    public static Node Build(out PanelMotion motion)
    {
        var export = new serverData(Catalogue.Shipped);
        var dialog = Kit.Dialog("خروجی کاتالوگ", out motion, Theme.WidePanel,
            Kit.Muted("هر دکمه یک فایل برای کاتالوگ سرور می‌نویسد."),
            Kit.Grid(3,
                Kit.Tile("car", "خودروها", export.addCars),
                Kit.Tile("engine", "قطعات فنی", export.addparts),
                Kit.Tile("wrench", "قطعات بدنه", export.dobODYParts),
                Kit.Tile("fuel", "مکمل‌ها", export.ADDoct),
                Kit.Tile("key", "کلیدها", export.AddKeys),
                Kit.Tile("box", "جعبه‌ها", export.addPacks)),
            Kit.Caption("هنوز فایلی نوشته نشده است.").Centred().Out(out Label written));
        export.Exported.Add(path => written.Text = Path.GetRelativePath(ContentFolders.Root, path));
        return dialog.With(export);
    }
}

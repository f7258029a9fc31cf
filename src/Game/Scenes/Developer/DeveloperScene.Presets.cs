/*
 * Runs the preset tools on one draft catalogue and writes the result to the data folder.
 * PresetsPage gives the same draft to the panels that edit it, so a change made in one is there
 * for the next, and Saving hands the draft and the shipped catalogue to PresetWriter. In a typical
 * panel a job reads the text fields through Words or Figures, fills the tool's fields, runs it and
 * returns a summary. Input that does not parse raises an exception before the tool runs, and Job
 * shows its message.
 */
using Dandeh.Game.DevTools.Presets;
using Dandeh.Game.Garage;

namespace Dandeh.Game.Scenes.Developer;

public static partial class DeveloperScene
{
    const string PresetsFolder = "Presets";

    /// <summary>The helpers edit a copy of the catalogue, so the running game never sees their work.</summary>
    static Node PresetsPage(carValues car)
    {
        var draft = new Catalogue(Catalogue.ShippedFiles());
        Node[][] columns =
        [
            [Conversion(), KeyTiers(draft), EngineCopy(draft, car)],
            [FactoryTuning(draft), RimShadows(draft)],
            [BodyPartChecks(draft), Saving(draft)],
        ];
        return Kit.Scroll(Kit.EvenRow(columns.Select(panels => Kit.Column(panels.Select(panel => panel.Grow())))));
    }

    static Node Conversion()
    {
        // Names and icons are both made from this array in the same order, so an index means the
        // same brand in brandNames and brandIcons.
        string[] brands = ["pars", "tondar", "azar", "kooh"];
        var converter = new xmlTobpp
        {
            destenition = InDataFolder(PresetsFolder, "bodyparts"),
            partFamillyName = "sample",
            defaltDesc = "سدان ۸۴",
            brandNames = [.. brands],
            brandIcons = [.. brands.Select(brand => Content.Load<Sprite>("rimBrands/" + brand))],
        };
        var outcome = Outcome(out var label);
        return Tool("تبدیل کاتالوگ بدنه",
            Entry("مسیر فایل", Path.GetRelativePath(ContentFolders.Root, Sample("bodyparts.xml")), out var path),
            Job("تبدیل XML", label, Convert, "swap"), outcome).With(converter);

        string Convert()
        {
            // A relative path is taken from the content root and an absolute one is used as it
            // stands. The field starts with the sample's path in that relative form, so it leads
            // back to the sample.
            converter.xmlPath = Path.GetFullPath(path.Text, ContentFolders.Root);
            // The converter lives as long as the panel, so its lists are emptied before each run
            // and the count below covers this run alone.
            converter.Converted.Values.ToList().ForEach(list => list.Clear());
            converter.doIt();
            return $"{converter.Converted.Values.Sum(list => list.Count)} قطعه در {Shown(converter.destenition)}";
        }
    }

    static Node KeyTiers(Catalogue draft)
    {
        // The two lists are new, but they hold the draft's own key objects, so what the tool
        // changes in a key is changed in the draft that Saving writes.
        var tiers = new uslessCode { cars = [.. draft.Keys.Where(key => key.car)], keys = [.. draft.Keys.Where(key => key.carkey)] };
        var outcome = Outcome(out var label);
        return Tool("ردهٔ کلیدها", Entry("سقف قیمت چهار رده", "30000 80000 200000 900000", out var prices),
            Job("پخش خودروها", label, Sort, "key"), outcome).With(tiers);

        string Sort()
        {
            // Exactly four numbers are needed, and the cast drops any fraction: 80000.5 becomes
            // 80000.
            tiers.prices = Array.ConvertAll(Figures(prices, count: 4), price => (int)price);
            // The four tiers are emptied before each run, so none starts from what the files or an
            // earlier click put there.
            foreach (var key in tiers.keys)
                key.type1 = key.type2 = key.type3 = key.type4 = [];
            tiers.doIt();
            return "خودروهای هر کلید: " + string.Join("، ", tiers.keys.Select(key => key.Prizes.Count()));
        }
    }

    static Node EngineCopy(Catalogue draft, carValues car)
    {
        var panel = Tool("موتور خودروی شما",
            Kit.Button("برداشتن مقدارهای موتور", icon: "engine").Out(out Button button), Outcome(out var label));
        // The stock engine only fills pp until the first click, which replaces it with the part
        // that matches the car.
        var maker = new enginePresetMaker { vc = car.vc, pp = draft.StockPart(PartCategory.engine), setButton = button };
        button.Clicked.Add(() =>
        {
            // Looked up at each click, since the car may have another engine by then. Searching
            // the draft by name gives the draft's part and not the one the running car uses; the !
            // relies on the draft having a part of that name.
            maker.pp = draft.FindPart(PartCategory.engine, car.engine_preset.Name)!;
            Tell(label, $"{maker.pp.Name}: {car.Engine.powerNum:F0} kW");
        });
        // The click reads the car's engine, so the panel is disabled while no car is on the spot.
        return panel.With(maker).EnabledWhen(() => car.haveCarOnSpot);
    }

    static Node FactoryTuning(Catalogue draft)
    {
        var tuner = new carPresetCorrectorTestings { cps = draft.Models };
        var outcome = Outcome(out var label);
        return Tool("تنظیم کارخانهٔ همهٔ مدل‌ها",
            Entry("limiter rpm, cut s, launch rpm, handbrake front, rear", "6500 0.08 4000 0 2500", out var limits),
            Entry("gears 1 to 7, final (optional)", "", out var ratios),
            Kit.EvenRow(Job("اعمال تنظیم", label, Tune), Job("نام تصویر اوراقی", label, NamePictures)), outcome).With(tuner);

        string Tune()
        {
            // Five numbers in the order of the caption: the default text gives a limiter at 6500
            // rpm with a cut of 0.08 s, a launch at 4000 rpm, and handbrake values of 0 in front
            // and 2500 at the rear. A wrong count throws before the tuner is touched.
            var values = Figures(limits, count: 5);
            (tuner.cutOffCustomRpm, tuner.cutOffCustomDuration, tuner.TwoStepRpm) = ((int)values[0], values[1], values[2]);
            (tuner.fHandBrake, tuner.rHandBrake, tuner.ratiosToo) = (values[3], values[4], ratios.Text.Trim() != "");
            // The ratios are read only if their field is not blank, and then Figures insists on
            // eight. The first seven go behind a 0, so gear 1 sits at index 1 and gear 7 at index
            // 7, and the eighth becomes the final ratio. If Figures throws, DoIt is not reached
            // and no model is tuned.
            if (tuner.ratiosToo && Figures(ratios, count: 8) is [.. var gears, var final])
                (tuner.gearRatios, tuner.finalRatio) = ([0, .. gears], final);
            tuner.DoIt();
            return $"{tuner.cps.Count} مدل تنظیم شد.";
        }

        string NamePictures()
        {
            // Counts the models that have a junk picture; the figure does not come from DoIt2.
            var count = tuner.cps.Count(model => model.carJunkTexture is not null);
            tuner.DoIt2();
            return $"{count} تصویر نام گرفت.";
        }
    }

    static Node RimShadows(Catalogue draft)
    {
        var finder = new findWheelsByName { allRims = draft.Parts[PartCategory.rim] };
        var outcome = Outcome(out var label);
        return Tool("رینگ‌ها",
            Entry("نام تصویر رینگ‌ها", "pars-cap pars-five", out var names),
            Kit.EvenRow(Entry("تصویر سایه", "pars-five", out var shadow), Entry("شدت سایه", "1", out var intensity)),
            Kit.EvenRow(Job("جست‌وجو", label, () => Find(finder.searchRims), "search"), Job("افزودن سایه", label, Shade)),
            outcome).With(finder);

        // Sets the shadow's name and strength, then goes through Find like the plain search, so
        // both buttons read the rim names and report in the same way. Anything but one finite
        // number throws before the finder's fields change.
        string Shade()
        {
            (finder.nameToAdd, finder.intenToAdd) = (shadow.Text, Figures(intensity, count: 1)[0]);
            return Find(finder.searchRimsAndAdd);
        }

        string Find(Action search)
        {
            // The names must be in place before the search runs, and are read at each click
            // because the field may have been edited.
            finder.names = Words(names);
            search();
            return finder.rimsFound.Count == 0 ? "رینگی پیدا نشد." : string.Join(", ", finder.rimsFound);
        }
    }

    static Node BodyPartChecks(Catalogue draft)
    {
        var (trimmer, checker) = (new chng { bpps = [.. draft.BodyParts] }, new ppCodeAdder { bpp = [.. draft.BodyParts] });
        var outcome = Outcome(out var label).MaxLines(9);
        return Tool("قطعات بدنه",
            Entry("max price, aero, downforce, weight, safety, looks", "15000 0.2 60 60 30 20", out var limits),
            Kit.EvenRow(Job("بررسی سقف‌ها", label, Check, "check"), Job("اصلاح نام‌ها", label, Trim)), outcome).With(trimmer, checker);

        string Check()
        {
            // Six limits in the order of the caption. The figure entered for safety goes to
            // healthMax and the one for looks to atractMax, so the default text gives them 30 and
            // 20.
            var most = Figures(limits, count: 6);
            (checker.priceMax, checker.aeroMax, checker.dfMax) = (most[0], most[1], most[2]);
            (checker.weightMax, checker.healthMax, checker.atractMax) = (most[3], most[4], most[5]);
            // The checker is kept between clicks, so old findings are dropped first; otherwise
            // they would be counted and logged again.
            checker.checkResault.Clear();
            checker.bppCheck();
            // The label has room for nine lines, so the findings also go to the log, where a long
            // list can be read whole.
            checker.checkResault.ForEach(Log.Warning);
            return string.Join('\n', [$"{checker.checkResault.Count} مورد بالای سقف (همه در کنسول)", .. checker.checkResault]);
        }

        string Trim()
        {
            trimmer.doIt();
            return $"نام تصویرهای {trimmer.bpps.Count} قطعه بررسی شد.";
        }
    }

    static Node Saving(Catalogue draft)
    {
        var outcome = Outcome(out var label);
        return Tool("ذخیرهٔ تغییرها",
            Kit.Caption("فایل‌ها در پوشهٔ دادهٔ بازی نوشته می‌شوند. برای به‌کاربردن، آن‌ها را کنار پیش‌تنظیم‌های بازی بگذارید."),
            Job("نوشتن فایل‌ها", label, Save, "save"), outcome);

        string Save()
        {
            // ToList produces all the files before the first is written, so a failure while making
            // them leaves the folder untouched, and the count is known.
            var files = PresetWriter.Overlays(Catalogue.Shipped, draft).ToList();
            files.ForEach(file => SafeFile.Write(InDataFolder(PresetsFolder, file.Path), file.Text));
            return $"{files.Count} فایل در {PresetsFolder}";
        }
    }

    /// <summary>
    /// Splits at spaces and drops empty pieces: "a  b " gives a and b, and blank text gives an
    /// empty array.
    /// </summary>
    static string[] Words(InputField field) => field.Text.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// All or nothing: the field must hold exactly count finite numbers, or the exception's message
    /// tells the user how many to write. IsFinite refuses NaN and infinity, which TryParse accepts.
    /// The test and the final parse both use the current culture, so they agree on the decimal
    /// sign.
    /// </summary>
    static float[] Figures(InputField field, int count) =>
        Words(field) is var words && words.Length == count
            && words.All(word => float.TryParse(word, out var figure) && float.IsFinite(figure))
            ? Array.ConvertAll(words, float.Parse)
            : throw new FormatException($"{count} عدد با فاصله بنویسید.");
}

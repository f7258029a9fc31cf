/*
 * Tries out the file tools: an asset bundle is fetched or packed from samples and its contents are
 * put on the floor, and a few words are written and read back in four forms. Bundles hands
 * Present, Advance and DiskFull to the loading calls as callbacks, while Load waits for the task
 * and judges the result by the label they share. In Notes each job returns the text it has read
 * back, which Job shows as the outcome.
 */
using Dandeh.Game.DevTools.Files;
using static Dandeh.Game.DevTools.Files.SaveLoadAssetBundleManager;

namespace Dandeh.Game.Scenes.Developer;

public static partial class DeveloperScene
{
    static Node FilesPage(GameScreen screen)
    {
        var floor = new Node("Bundle");
        return BesideFloor(screen, floor, Bundles(floor), Notes());
    }

    static Node Bundles(Node floor)
    {
        var (manager, outcome, bar) = (new SaveLoadAssetBundleManager(), Outcome(out var label), Kit.Bar(out var progress));
        return Tool("بستهٔ دارایی",
            Kit.Field("نشانی بسته", out var address, "search"),
            Kit.EvenRow(
                Kit.Button("دریافت", () => Load(manager.GetAssetBundle(
                    address.Text, InDataFolder("downloaded.bundle"), DiskFull, Present, Advance)).Forget(), "save"),
                Kit.Button("بستهٔ نمونه", OpenSample, "box")),
            bar, outcome).With(manager);

        void Advance(float share) => progress.Fill = share;
        void DiskFull() => Tell(label, "دیسک پر است.", failed: true);

        void OpenSample()
        {
            var path = InDataFolder("sample.bundle");
            // The bundle has to be on disk before the next line, since the loader reads it back
            // from this path.
            SaveFile(path, DiskFull, AssetBundle.Pack(Sample("bundle")));
            Load(AssetBundleLoadFromAsyncFile(path, Advance, Present)).Forget();
        }

        async Task Load(Task loading)
        {
            // The label doubles as the sign of success: it is emptied before the wait, and if it
            // is still empty afterwards the loading counts as failed.
            label.Text = "";
            await loading;
            if (label.Text == "")
                Tell(label, "بسته باز نشد؛ علت در کنسول آمده است.", failed: true);
        }

        // Clears what earlier bundles left on the floor, then goes through the names. Text is read
        // at once; any other asset is loaded again asynchronously and spawned when it arrives,
        // which may be after the names are listed.
        void Present(AssetBundle bundle)
        {
            floor.DestroyChildren();
            foreach (var name in bundle.Names)
            {
                if (bundle.LoadAsset(name) is TextFile text)
                    ReadText(text);
                else
                    LoadAsyncAsset(bundle, name, Advance, template => template.Spawn(floor)).Forget();
            }

            Tell(label, string.Join(", ", bundle.Names));
        }
    }

    /// <summary>Sends the same words through each kind of file and shows what comes back.</summary>
    static Node Notes()
    {
        var (list, outcome) = (new DataClass(), Outcome(out var label));
        return Tool("نوشتن و بازخواندن", Entry("واژه‌ها", "دنده یک دو سه", out var words),
            Kit.Grid(2, Job("متن", label, AsText), Job("JSON", label, AsJson), Job("شیء", label, AsObject), Job("فهرست", label, AsList)),
            outcome).With(list);

        Data Record() => new() { names = [.. Words(words)] };
        // A null record, or one without names, gives an empty text instead of an exception.
        string Joined(Data? record) => string.Join("، ", record?.names ?? []);

        string AsText()
        {
            SaveLoadTextFile.WriteString(InDataFolder("note.log"), words.Text, append: false);
            return SaveLoadTextFile.ReadString(InDataFolder("note.log")).TrimEnd();
        }

        string AsJson()
        {
            JsonSerialization.WriteToJsonFile(InDataFolder("note.json"), Record());
            return Joined(JsonSerialization.ReadFromJsonFile<Data>(InDataFolder("note.json")));
        }

        string AsObject()
        {
            var path = Path.Combine(SaveLoadGame.GetPath(), "note.graph");
            SaveLoadGame.SaveGame(path, Record());
            // A null result and an object of another type both end in the exception, which Job
            // catches and shows with the path as its message.
            return Joined(SaveLoadGame.LoadGame(path) as Data ?? throw new IOException(path));
        }

        string AsList()
        {
            var path = InDataFolder("notes.graph");
            // The same list serves each click, so the words of the last one must go before new
            // ones are added. Load runs only if Save succeeded.
            list.Data.Clear();
            list.Data.AddRange(Words(words));
            return list.Save(path) && list.Load(path) ? string.Join("، ", list.Data) : throw new IOException(path);
        }
    }
}

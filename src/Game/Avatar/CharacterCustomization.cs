/*
 * Dresses and shapes one figure from a CC_CharacterData record and copies changes made with saving
 * into StoredCharacterData. Applying, randomising and dressing are iterators; those spread over
 * frames share the single slot in Run, so starting one stops the one before. Apply is the common
 * path for a record: shapes first, then hair, apparel, textures, numbers and colours, then the
 * interface refresh and onCharacterLoaded. OnStart must run before the editor's hover and drag
 * signals reach the figure, and it opens the interface through Initialize.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Dandeh.Game.Avatar;

/// <summary>
/// Shows an avatar record on one figure, and keeps the record of what it shows. A change "with saving" goes into that record.
/// </summary>
public sealed partial class CharacterCustomization : Component
{
    /// <summary>
    /// Also the key by which ResetToPreset looks up the preset to go back to; StorePreset writes it
    /// into the stored record.
    /// </summary>
    public string CharacterName = "";

    /// <summary>The body, to whose skeleton worn items are bound.</summary>
    public required SkinnedMesh MainMesh;

    /// <summary>The editor's interface; null for an avatar that is only shown.</summary>
    public Template? UI;

    public Node? UI_Instance { get; private set; }

    /// <summary>Loads the named character when initialising.</summary>
    public bool Autoload;

    /// <summary>Spreads records and outfits over frames.</summary>
    public bool LoadAsync;

    /// <summary>
    /// A table's position in the list is its slot: HairTables[1] serves HairNames[1], and
    /// ApparelTables[1] serves ApparelNames[1] and ApparelMaterials[1]. Reordering tables therefore
    /// changes what existing records mean.
    /// </summary>
    public List<scrObj_Hair> HairTables = [];
    public List<scrObj_Apparel> ApparelTables = [];
    public scrObj_Outfits? Outfits;
    public scrObj_Randomizer? Randomizer;
    public scrObj_Presets Presets = new();
    public CC_CharacterData StoredCharacterData = new();

    /// <summary>Fires after every complete apply of a record.</summary>
    public readonly Signal<CharacterCustomization> onCharacterLoaded = new();

    /// <summary>
    /// The one routine started through Run, kept so that the next one can stop it.
    /// </summary>
    Routine? running;
    /// <summary>
    /// The manager subscribed to in OnStart, kept so that OnDestroy unsubscribes from that same
    /// object even if the static instance has changed by then.
    /// </summary>
    CC_UI_Manager? editor;

    /// <summary>The record whose shape is being applied; its entries win over values derived from other entries.</summary>
    CC_CharacterData? replaying;

    public void Initialize()
    {
        // Order matters: marked nodes go before the meshes are collected, and Autoload comes
        // before the interface, whose widgets then start from whatever is already stored. A load
        // that finishes later reaches them through RefreshInterface at the end of Apply.
        Node.GetAllInChildren<DeleteOnStart>().ForEach(marker => marker.Node.Destroy());
        Node.GetAllInChildren<SkinnedMesh>(includeInactive: false).ForEach(Prepare);
        TakeEverythingOff();
        if (Autoload)
            LoadFromJSON();
        if (UI is not null)
            OpenInterface(UI);
    }

    public void ApplyCharacterVars(CC_CharacterData characterData)
    {
        Log.Info("t");
        // Without LoadAsync, or while the node is inactive, the loop drains the iterator in this
        // call and its yields cause no waiting.
        if (LoadAsync && Node.ActiveInScene)
            Run(ApplyCharacterVarsAsync(characterData));
        else
            for (var steps = Apply(characterData, logs: true); steps.MoveNext();) { }
    }

    /// <summary>Applies at most five shapes, or one item, or one property a frame.</summary>
    public IEnumerator ApplyCharacterVarsAsync(CC_CharacterData characterData) => Apply(characterData, logs: false);

    public void setBlendshapeByName(string name, float value, bool save)
    {
        var entry = new CC_Property { propertyName = name, floatValue = value };
        // Outside a replay only an empty name stops here. During one, a nested saving call is
        // dropped if the record has its own entry for that name, so a derived value can't
        // overwrite it; Replay's own call passes because it doesn't save.
        if (name == "" || (save && replaying?.Blendshapes.Exists(entry.IsSameEntry) == true))
            return;
        if (save)
            saveProperty(StoredCharacterData.Blendshapes, entry);
        if (name.Contains(BodyValues.Mark))
            setBodyCustomization(name, value);
        else
            Node.GetAllInChildren<BlendshapeManager>().ForEach(shapes => shapes.setBlendshape(name, value));
    }

    public void setBodyCustomization(string name, float value) => Node.GetInChildren<ModifyBone_Manager>()?.setModifyValue(name, value);

    /// <summary>The preset of that name, or else the first.</summary>
    public bool GetPresetData(string presetName, [NotNullWhen(true)] out CC_CharacterData? preset) =>
        (preset = Presets.Presets.Find(record => record.CharacterName == presetName) ?? Presets.Presets.FirstOrDefault()) is not null;

    /// <summary>
    /// True means that a preset was found and stored; with LoadAsync the figure may still be
    /// changing over the next frames. False needs an empty preset list, since an unknown name falls
    /// back to the first preset.
    /// </summary>
    public bool LoadFromPreset(string presetName)
    {
        if (!StorePreset(presetName))
            return false;
        ApplyCharacterVars(StoredCharacterData);
        return true;
    }

    /// <summary>Goes back to the character's own preset from within a running routine.</summary>
    public IEnumerator ResetToPreset()
    {
        // With LoadAsync, LoadFromPreset would go through Run and stop the very routine that is
        // waiting here, so the apply is yielded as a nested routine instead. Without LoadAsync
        // nothing goes through Run, and the direct call is enough.
        if (!LoadAsync)
            LoadFromPreset(CharacterName);
        else if (StorePreset(CharacterName))
            yield return ApplyCharacterVarsAsync(StoredCharacterData);
    }

    /// <summary>
    /// Both names change together, so a later reset searches for a preset under the new name and
    /// takes the first one if there is no match.
    /// </summary>
    public void setCharacterName(string newName) => CharacterName = StoredCharacterData.CharacterName = newName;

    public void randomizeAll()
    {
        if (Randomizer is not null)
            Run(Randomize(Randomizer, thenDress: false));
    }

    public void randomizeCharacterAndOutfit()
    {
        if (Randomizer is not null && Outfits is not null)
            Run(Randomize(Randomizer, thenDress: true));
    }

    public void setRandomOutfit()
    {
        if (Outfits is not null && Outfits.GetRandomOutfit(this, out var names, out var materials))
            Run(Dress(names, materials));
    }

    protected override void OnStart()
    {
        // Comes before Initialize because Prepare is given active meshes only; a mesh left
        // inactive would get no BlendshapeManager there.
        Node.GetAllInChildren<SkinnedMesh>().ForEach(mesh => mesh.Node.Active = true);
        editor = CC_UI_Manager.instance;
        editor?.onHover.Subscribe(OnPartHovered);
        editor?.onDrag.Subscribe(OnPartDragged);
        Initialize();
    }

    protected override void OnEnable() => UI_Instance?.Active = true;

    protected override void OnDisable() => UI_Instance?.Active = false;

    protected override void OnDestroy()
    {
        editor?.onHover.Unsubscribe(OnPartHovered);
        editor?.onDrag.Unsubscribe(OnPartDragged);
    }

    void Prepare(SkinnedMesh mesh)
    {
        // The check lets Initialize run again without attaching and parsing a second manager.
        if (mesh.Node.Get<BlendshapeManager>() is null)
            mesh.Node.Attach(new BlendshapeManager()).parseBlendshapes();
        if (UI is not null)
            Array.ForEach(mesh.Materials, material => material.EnableKeyword(AvatarNames.EditorKeyword));
    }

    void OpenInterface(Template template)
    {
        Node.GetInChildren<PhysicsManager>()?.customizationSetup();
        UI_Instance?.Destroy();
        // Needs a live CC_UI_Manager whenever UI is set, as the interface is spawned below its
        // node.
        UI_Instance = template.Spawn(CC_UI_Manager.instance!.Node);
        if (UI_Instance.Get<CC_UI_Util>() is { } root)
            root.Initialize(this);
        else
            Log.Error("UI is missing CC_UI_Util script");
    }

    void RefreshInterface() => UI_Instance?.Get<CC_UI_Util>()?.refreshUI();

    void Run(IEnumerator routine)
    {
        running?.Stop();
        running = StartRoutine(routine);
    }

    bool StorePreset(string presetName)
    {
        if (!GetPresetData(presetName, out var preset))
            return false;
        // Taken through Copy because later saves write into the stored record, not into the
        // preset. The name is then set again, since a fallback preset carries a different one.
        StoredCharacterData = preset.Copy();
        StoredCharacterData.CharacterName = CharacterName;
        return true;
    }

    /// <summary>
    /// Walks copies of the record's lists: applying an entry may add others to the stored record, which is often the same one.
    /// </summary>
    IEnumerator Apply(CC_CharacterData record, bool logs)
    {
        Mark("wer");
        LengthenSlotLists();
        Mark("545");
        foreach (var (position, shape) in record.Blendshapes.ToArray().Index())
        {
            Replay(shape, record);
            // Pauses after positions 0, 5, 10 and so on. Twelve shapes run as 1, 5 and 5, and the
            // last one shares its frame with the first look.
            if (position % 5 == 0)
                yield return null;
        }
        Mark("323");
        // ToArray fixes the list of steps before the first one runs, so entries added by a step
        // don't disturb the enumeration.
        foreach (var step in LooksOf(record).ToArray())
        {
            step();
            yield return null;
        }
        RefreshInterface();
        onCharacterLoaded.Fire(this);

        void Mark(string stage)
        {
            if (logs)
                Log.Info(stage);
        }
    }

    void Replay(CC_Property shape, CC_CharacterData record)
    {
        // Set for one synchronous call only, never across a yield, so changes that the player
        // makes between frames save normally. The finally block clears it even after an exception;
        // otherwise later saves would be checked against an old record.
        replaying = record;
        try
        {
            setBlendshapeByName(shape.propertyName, shape.floatValue, save: false);
        }
        finally
        {
            replaying = null;
        }
    }

    IEnumerable<Action> LooksOf(CC_CharacterData record)
    {
        // Names beyond the number of tables are skipped: three names with two tables give slots 0
        // and 1. A missing apparel material becomes the default value instead of an error.
        foreach (var (slot, name) in record.HairNames.Take(HairTables.Count).Index())
            yield return () => setHairByName(name, slot);
        foreach (var (slot, name) in record.ApparelNames.Take(ApparelTables.Count).Index())
            yield return () => setApparelByName(name, slot, record.ApparelMaterials.ElementAtOrDefault(slot));
        foreach (var texture in record.TextureProperties)
            yield return () => setTextureProperty(texture, save: false);
        foreach (var number in record.FloatProperties)
            yield return () => setFloatProperty(number, save: false);
        foreach (var colour in record.ColorProperties)
            yield return () => setColorProperty(colour, save: false);
    }

    IEnumerator Randomize(scrObj_Randomizer randomizer, bool thenDress)
    {
        yield return randomizer.randomizeAll(this);
        RefreshInterface();
        // Outfits is not null here because thenDress is true only from
        // randomizeCharacterAndOutfit, which checks it first.
        if (thenDress && Outfits!.GetRandomOutfit(this, out var names, out var materials))
            yield return Dress(names, materials);
    }

    IEnumerator Dress(List<string> names, List<int> materials)
    {
        foreach (var (slot, name) in names.Index())
        {
            // The two lists run in parallel, so materials needs an entry for every name. Without
            // LoadAsync all slots change in one step.
            setApparelByName(name, slot, materials[slot]);
            if (LoadAsync)
                yield return null;
        }
    }
}

namespace Dandeh.Engine.Scenes;

/// <summary>The current scene, the nodes that outlive it, and the changes from one scene to the next.</summary>
public static class Stage
{
    static readonly Dictionary<string, Scene> scenes = [];
    static readonly Node[] roots = [NewRoot("Lasting"), NewRoot("")];
    static SceneLoad? loading;

    /// <summary>Raised once a new scene's components have been created and enabled.</summary>
    public static event Action<Scene>? Loaded;

    public static Scene? Current { get; private set; }

    /// <summary>The scene before this one.</summary>
    public static Scene? Previous { get; private set; }

    /// <summary>The root of the current scene.</summary>
    public static Node Root => roots[1];

    /// <summary>The root of the nodes that outlive scenes.</summary>
    public static Node Lasting => roots[0];

    /// <summary><see cref="Lasting"/>, then <see cref="Root"/>.</summary>
    public static IReadOnlyList<Node> Roots => roots;

    public static IReadOnlyCollection<string> SceneNames => scenes.Keys;

    public static bool IsLoading => loading is not null;

    public static void Register(params IEnumerable<Scene> known)
    {
        foreach (var scene in known)
            scenes[scene.Name] = scene;
    }

    /// <summary>Replaces the current scene at the start of the next frame.</summary>
    public static void Load(string name) => loading = new(Named(name), gradual: false);

    /// <summary>Replaces the current scene after a few frames of preparation.</summary>
    public static SceneLoad LoadAsync(string name) => loading = new(Named(name), gradual: true);

    /// <summary>Puts a node into the current scene and returns it.</summary>
    public static Node Add(Node node)
    {
        node.Parent = Root;
        return node;
    }

    /// <summary>Lets a node outlive scene changes, and returns it.</summary>
    public static Node Keep(Node node)
    {
        node.SetParent(Lasting, keepWorldPose: true);
        return node;
    }

    /// <summary>
    /// Whether <paramref name="candidate"/> is the one component of its kind: while <paramref name="existing"/> lives, the
    /// candidate's node is destroyed.
    /// </summary>
    public static bool IsOnly(Component candidate, Component? existing)
    {
        if (existing is { IsDestroyed: false } && existing != candidate)
        {
            candidate.Node.Destroy();
            return false;
        }
        return true;
    }

    /// <summary>Like <see cref="IsOnly"/>, and lets the one outlive scene changes.</summary>
    public static bool KeepFirst(Component candidate, Component? kept)
    {
        if (!IsOnly(candidate, kept))
            return false;
        Keep(candidate.Node);
        return true;
    }

    /// <summary>The first active node with that tag.</summary>
    public static Node? FindByTag(string tag) => Root.FindActive(tag) ?? Lasting.FindActive(tag);

    internal static void AdvanceLoad()
    {
        if (loading?.Advance() == true)
            ChangeTo(loading.Scene);
    }

    /// <summary>Destroys everything and forgets the scenes.</summary>
    internal static void Clear()
    {
        Root.DestroyNow();
        Lasting.DestroyNow();
        Lifecycle.RunDestructions();
        scenes.Clear();
        (roots[0], roots[1], Previous, Current, loading) = (NewRoot("Lasting"), NewRoot(""), null, null, null);
    }

    static void ChangeTo(Scene scene)
    {
        loading = null;
        Root.DestroyNow();
        Lifecycle.RunDestructions();
        (Previous, Current) = (Current, scene);
        roots[1] = NewRoot(scene.Name, active: false);
        Log.Guard(() => scene.Build(Root));
        Root.Active = true;
        Log.Guard(() => Loaded?.Invoke(scene));
    }

    static Scene Named(string name) => scenes.GetValueOrDefault(name) ?? throw new ArgumentException($"There is no scene \"{name}\".");

    static Node NewRoot(string name, bool active = true)
    {
        var root = new Node(name) { IsStageRoot = true, Active = active };
        root.UpdateActivity();
        return root;
    }
}

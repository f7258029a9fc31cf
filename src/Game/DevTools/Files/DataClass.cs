using System.Runtime.Serialization;

namespace Dandeh.Game.DevTools.Files;

/// <summary>A list of objects that is saved and loaded whole. A failure leaves the file and the list as they were.</summary>
public sealed class DataClass : Component
{
    public readonly List<object?> Data = [];

    public bool Save(string path)
    {
        try
        {
            SafeFile.Write(path, ObjectGraph.Write(Data));
            return true;
        }
        catch (SerializationException failure)
        {
            Log.Info("Failed to serialize. Reason: " + failure.Message);
            return false;
        }
    }

    public bool Load(string path)
    {
        if (!File.Exists(path))
            return false;
        try
        {
            var loaded = ObjectGraph.Read(File.ReadAllText(path)) as List<object?> ?? throw new SerializationException("It holds no list.");
            Data.Clear();
            Data.AddRange(loaded);
            return true;
        }
        catch (SerializationException failure)
        {
            Log.Info("Failed to deserialize. Reason: " + failure.Message);
            return false;
        }
    }
}

/*
 * Maps a sound file into memory and exposes its samples as a span directly over the mapped bytes.
 * A span from Samples is valid only until Dispose, which is why AudioClip.UnloadData stops the
 * clip's voices first.
 */
using System.IO.MemoryMappedFiles;

namespace Dandeh.Engine.Audio;

/// <summary>Samples left in their file, which the system reads in as they are played.</summary>
sealed unsafe class MappedClipData : ClipData
{
    readonly MemoryMappedViewAccessor view;
    readonly long offset;
    readonly int count;

    public MappedClipData(string path, long offset, int count) : base([])
    {
        var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete);
        // Disposing this also closes the stream; the view keeps the mapping alive.
        using var file = MemoryMappedFile.CreateFromFile(stream, null, 0, MemoryMappedFileAccess.Read, HandleInheritability.None, false);
        // The view begins at the file's start, so Samples adds the offset itself.
        view = file.CreateViewAccessor(0, offset + (long)count * sizeof(short), MemoryMappedFileAccess.Read);
        (this.offset, this.count) = (offset, count);
    }

    public override ReadOnlySpan<short> Samples => new((byte*)view.SafeMemoryMappedViewHandle.DangerousGetHandle() + offset, count);

    public override void Dispose() => view.Dispose();
}

namespace Engine.IO;

/// <summary>What a path names, for code that must open only plain files.</summary>
internal enum FileEntryKind
{
    Missing,
    RegularFile,
    Directory,
    Other,
}

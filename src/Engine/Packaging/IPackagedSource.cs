namespace Engine;

// Where packaged files come from; paths are already checked and relative to the package root ("" is the root).
internal interface IPackagedSource : IDisposable
{
    string Describe();

    bool FileExists(string relative);

    bool FolderExists(string relative);

    byte[] ReadAllBytes(string relative);
}

using System.Text;

namespace Brevant.Engine;

/// <summary>The files that outlive a run. A name is a plain file name, never a path.</summary>
public abstract class DataFolder
{
    public abstract bool Exists(string name);

    /// <exception cref="IOException">The file is missing or cannot be read.</exception>
    public abstract byte[] ReadBytes(string name);

    /// <summary>Replaces a file in one step: whatever happens meanwhile, it holds the old bytes or the new ones.</summary>
    /// <exception cref="IOException">The file cannot be written.</exception>
    public abstract void WriteBytes(string name, byte[] bytes);

    /// <summary>Gives a file another name, in place of any file of that name.</summary>
    public abstract void Rename(string name, string newName);

    /// <summary>Deletes a file if it exists.</summary>
    public abstract void Delete(string name);

    public string ReadText(string name) => Encoding.UTF8.GetString(ReadBytes(name));

    public void WriteText(string name, string text) => WriteBytes(name, Encoding.UTF8.GetBytes(text));

    /// <summary>Whether an exception is one of the ways in which a file operation can fail.</summary>
    public static bool IsFileFailure(Exception exception) => exception is IOException or UnauthorizedAccessException;
}

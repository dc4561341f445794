namespace Vintermoor.Game.App;

/// <summary>A store of texts by id. Requests take effect in the order in which they were made.</summary>
public interface IDataBackend
{
    void Save(string id, string data);

    /// <summary>Null when nothing is stored under the id.</summary>
    string? Load(string id);

    void Delete(string id);

    void Flush();

    void Clear();

    /// <summary>Moves what is stored under one id to another, replacing what was there.</summary>
    void Rename(string id, string newId);
}

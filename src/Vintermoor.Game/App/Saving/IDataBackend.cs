namespace Vintermoor.Game.App;

/// <summary>A store of texts by id. Requests take effect in the order in which they were made.</summary>
public interface IDataBackend
{
    void Save(string id, string data);

    /// <summary>Null when nothing is stored under the id, or nothing readable; what cannot be read is set aside.</summary>
    string? Load(string id);

    void Delete(string id);

    void Flush();

    void Clear();

    /// <summary>
    /// Keeps what is stored under the id by another name that no earlier copy has, so that the id starts afresh, and logs
    /// why. When even that fails, the id is left alone: nothing is saved under it for the rest of the run.
    /// </summary>
    /// <param name="reason">Completes the sentence "The record … ".</param>
    void SetAside(string id, string reason);
}

namespace Brevant.Services;

/// <summary>
/// The parameters of one event, in order. Its overloads let a builder list them like the rows of a table: a shared
/// parameter by its name alone, any other as a key with its value. A later value of a key replaces the earlier one.
/// </summary>
/// <param name="gid">The level that the level-dependent parameters are about.</param>
public sealed class EventParameters(int gid = -1) : OrderedDictionary<string, object>
{
    public void Add(ParamType shared) => AppEventCommonParameters.SetParam(this, shared);

    public void Add(ParamTypeIncGID shared) => AppEventCommonParameters.SetParamIncGID(this, shared, gid);

    public void Add(ParamType[] shared) => AppEventCommonParameters.SetCommonParamList(this, shared, null, gid);

    public void Add(ParamTypeIncGID[] shared) => AppEventCommonParameters.SetCommonParamList(this, null, shared, gid);

    public void Add(EventParameters others)
    {
        foreach (var (key, value) in others) this[key] = value;
    }

    /// <summary>A shared parameter whose value only the caller knows.</summary>
    public void Add(ParamType shared, int value) => Add(shared.ToString(), value);

    public void Add(string key, int value) => this[key] = value;

    /// <summary>No text adds no key.</summary>
    public void Add(string key, string? value)
    {
        if (value is not null) this[key] = value;
    }

    public void Add(string key, bool value) => Add(key, AppEventCommonParameters.GetYesOrNo(value));

    public void Add(string key, Enum value) => Add(key, AppEventManager.GetLogTypeString(value.ToString()));
}

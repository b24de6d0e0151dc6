using System.Globalization;
using Stormgrow.Engine;
using Stormgrow.Engine.Diagnostics;
using Stormgrow.Game.Core;

namespace Stormgrow.Game.Data;

/// <summary>Loads tables from the text resources "refdata/" + table name into row maps.</summary>
public abstract class BaseRefDataMgr<T> : Singleton<T> where T : BaseRefDataMgr<T>, new()
{
    public const string basic_refdata = "refdata/";

    /// <summary>Tables whose loading has started and not finished.</summary>
    public static int pendings { get; private set; }

    static BaseRefDataMgr() => EngineHost.RegisterReset(static () => pendings = 0);

    /// <summary>Loads the table of row class <typeparamref name="TValue"/> into <paramref name="table"/>, synchronously.</summary>
    public void LoadGeneric<TKey, TValue>(IDictionary<TKey, TValue> table)
        where TKey : notnull
        where TValue : RefBase, new()
    {
        pendings++;
        string name = D2TableMgr.TableName<TValue>();
        Log.Info(string.Format(CultureInfo.InvariantCulture, "LoadTable:<{0}> start ...", name));
        LoadRefData(name, text =>
        {
            var rows = D2TableMgr.LoadTable(name, text, 2, 3);
            if (D2TableMgr.LoadByTable(table, rows)) pendings--;
        });
    }

    /// <summary>Reads "refdata/" + name and calls back at once with the text, or with null when it is missing.</summary>
    protected static void LoadRefData(string name, Action<string?> callBack)
    {
        string path = basic_refdata + name;
        var resources = EngineHost.Current.Resources;
        string? text = null;
        if (resources.TextExists(path)) text = resources.LoadText(path);
        else Log.Error("Failed Load_RefData from " + path);
        callBack(text);
    }
}

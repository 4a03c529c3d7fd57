namespace Quellin.Core;

/// <summary>Owns the packaged tables, which are read when they are first needed.</summary>
public sealed class TableManager : Singleton<TableManager>
{
    private readonly StringTable stringTable = new();

    public StringData? FindString(StringIndex index) => stringTable.FindItem(index);

    protected override void OnCreate() => stringTable.Load("Table", "String");
}

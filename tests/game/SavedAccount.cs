using Quellin.Core;

namespace Quellin.Tests;

/// <summary>The account as the next launch would find it.</summary>
internal static class SavedAccount
{
    public static Account Read()
    {
        var account = new Account();
        SaveDataUtility.Load(SaveDataUtility.Key)!.ApplyTo(account);
        return account;
    }
}

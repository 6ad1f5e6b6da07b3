namespace Skyvault.Server;

/// <summary>Decides who a request comes from, for the game calls and the room hub alike.</summary>
internal sealed class PlayerGate(AccountStore accounts, SharedSettings settings)
{
    private const string Scheme = "Bearer ";

    /// <summary>The owner of the request's token. A ban ends the token, so the player logs in again and is told.</summary>
    public async Task<Account?> IdentifyAsync(HttpRequest request)
    {
        var header = request.Headers.Authorization.ToString();
        if (!header.StartsWith(Scheme, StringComparison.OrdinalIgnoreCase))
            return null;

        var account = await accounts.FindByTokenAsync(header[Scheme.Length..]);
        return account == null || await IsBannedAsync(account) ? null : account;
    }

    /// <summary>Of the accounts as they were when their holders showed a token, those whose token has ended since.</summary>
    public async Task<List<Account>> EndedAsync(IReadOnlyCollection<Account> holders)
    {
        var uids = holders.Select(holder => holder.Uid).Distinct().ToList();
        var current = (await accounts.FindByUidsAsync(uids)).ToDictionary(account => account.Uid);
        List<Account> ended = [];
        foreach (var holder in holders)
        {
            if (current.GetValueOrDefault(holder.Uid) is not { } account || account.TokenHash != holder.TokenHash
                || await IsBannedAsync(account))
            {
                ended.Add(holder);
            }
        }
        return ended;
    }

    public async Task<bool> IsBannedAsync(Account account) => account.Banned || await settings.IsBannedAsync(account.Uid);
}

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

    public async Task<bool> IsBannedAsync(Account account) => account.Banned || await settings.IsBannedAsync(account.Uid);
}

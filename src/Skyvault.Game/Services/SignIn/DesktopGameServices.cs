using System.Text;

namespace Skyvault.Game;

/// <summary>The desktop has no game services, so the platform's account is one of our own, kept beside the preferences.</summary>
internal sealed class DesktopGameServices
{
    private const string FileName = "platform-account.json";

    private readonly string path = Path.Combine(App.Platform.DataFolder, FileName);
    private MessagePop? question;

    public bool IsAuthenticated => Load() is { signedIn: true };
    public string? UserId => Load()?.id;
    public string UserName => "";

    /// <summary>The sign-in button's caption: here the platform's account is a second one, kept in the data folder.</summary>
    public static string SignInCaption => LanguageManager.Instance.Language switch
    {
        Language.KR => "이 컴퓨터의 두 번째 계정",
        Language.JP => "このPCの2つ目のアカウント",
        Language.TC => "本機的第二個帳戶",
        Language.SC => "本机的第二个账户",
        _ => "Second account on this computer",
    };

    private static string Warning => LanguageManager.Instance.Language switch
    {
        Language.KR => "이 컴퓨터에 저장되는 계정으로 로그인합니다.\n지금의 게스트는 대체되며 진행 상황을 되찾을 수 없습니다.",
        Language.JP => "このPCに保存されるアカウントでサインインします。\n今のゲストは置き換えられ、その進行状況は元に戻せません。",
        Language.TC => "將以儲存在本機的帳戶登入。\n本機的訪客會被取代，進度無法找回。",
        Language.SC => "将使用保存在本机的账户登录。\n本机的游客会被替换，进度无法找回。",
        _ => "This signs in to an account kept on this computer.\nIt replaces the guest here, whose progress will be lost.",
    };

    /// <summary>Asks first, since a platform login makes the game forget its guest.</summary>
    public void Authenticate(Action<bool> onAnswer)
    {
        var texts = LanguageManager.Instance;
        question = MessagePop.ShowPop(Warning,
            texts.GetText(LanguageID.COMMON_CANCEL), () => onAnswer(false),
            texts.GetText(LanguageID.COMMON_CONFIRM), () => onAnswer(SetSignedIn(true)),
            canClose: false);
    }

    public void CancelAuthentication()
    {
        if (question is { IsDestroyed: false })
            question.Hide();
    }

    public void SignOut()
    {
        if (IsAuthenticated)
            SetSignedIn(false);
    }

    private bool SetSignedIn(bool signedIn)
    {
        try
        {
            var account = Load();

            // A damaged file may still hold the only key to an account, so it is never overwritten.
            if (account == null && File.Exists(path))
                File.Move(path, $"{path}.unreadable-{Guid.NewGuid():N}");
            account ??= new Account { id = Guid.NewGuid().ToString() };
            account.signedIn = signedIn;
            AtomicFile.Write(path, Encoding.UTF8.GetBytes(GameJson.Serialize(account)));
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"The platform account could not be saved: {exception.Message}");
            return false;
        }
    }

    private Account? Load()
    {
        try
        {
            return GameJson.TryParse<Account>(File.ReadAllText(path), out var account) && account.id?.Length > 0 ? account : null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private sealed class Account
    {
        public string? id;
        public bool signedIn;
    }
}

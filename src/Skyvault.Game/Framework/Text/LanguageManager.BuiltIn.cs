/*
 * Holds fixed texts in five languages, so that none of them needs a table lookup. Every call lists
 * its texts as English, Korean, Japanese, Traditional Chinese, Simplified Chinese. That is not the
 * order of the Language enum, where Japanese comes last, and because all five are strings the
 * compiler cannot notice a swap. The methods return plain strings, so a label already filled keeps
 * its old text until it asks again.
 */
namespace Skyvault.Game;

// The texts that must show before the tables have arrived.
public sealed partial class LanguageManager
{
    /// <summary>
    /// Depends on the argument and not on the current language, and gives each name in its own
    /// script. Language.JP, though numbered 5, picks the third text, "日本語"; NONE matches no case,
    /// so Choose gives null and the result is an empty string.
    /// </summary>
    public string GetLanguageNameText(Language language) =>
        language.Choose("ENGLISH", "한국어", "日本語", "繁體中文", "简体中文") ?? "";

    /// <summary>
    /// Three languages share one character here, but each still needs its own argument to keep the
    /// later ones in place.
    /// </summary>
    public string GetSecText() => Choose("sec", "초", "秒", "秒", "秒");

    public string GetConfirmText() => Choose("OKAY", "확인", "確認", "檢查一下", "检查一下");

    public string GetQuitText() => Choose("QUIT", "종료", "終了", "結束", "退出");

    public string GetContactUSText() => Choose("Contact us", "문의 하기", "お問い合わせ", "聯繫我們", "联系我们");

    public string GetNeedUpdateText() => Choose(
        "A new version has been released. Please update.",
        "새로운 버전이 출시되었습니다. 업데이트 해주세요.",
        "新しいバージョンがリリースされました。アップデートしてください。",
        "新版本已經發布。請更新。",
        "新版本已经发布。请更新。");

    public string GetNeedNewVersionText() => Choose(
        "Restart to apply the new data version.",
        "신규 데이터 패치를 위해 재시작 합니다.",
        "新しいバージョンのデータを適用するため、再起動します",
        "將重新開始以套用新版本的資料。",
        "为加载新版本的数据，即将重启游戏。");

    public string GetNeedLoginText() => Choose(
        "Reconnection is required.",
        "재접속이 필요합니다.",
        "再接続が必要です。",
        "需要重新連接。",
        "需要重新连接。");

    public string GetAccountLockedText() => Choose(
        "Your account has been suspended.",
        "계정이 정지되었습니다.",
        "アカウントが停止されました。",
        "您的帳戶已被暫停。",
        "您的帐户已被暂停。");

    public string GetServerCheckText() => Choose(
        "Sorry. The server is currently being checked.",
        "죄송합니다. 현재 서버 점검 중입니다.",
        "申し訳ありません。現在のサーバーメンテナンス中です。",
        "不好意思 當前正在檢查服務器。",
        "不好意思 当前正在检查服务器。");

    /// <summary>
    /// The trailing dots belong to the texts: two here, three for the download and four for the
    /// login, the same in each language.
    /// </summary>
    public string GetCheckingDataText() => Choose(
        "Checking Data..",
        "데이터 체크중..",
        "データをチェックしています..",
        "正在檢查數據..",
        "正在检查数据..");

    public string GetDownloadDataText() => Choose(
        "Download Data...",
        "데이터 다운로드 중...",
        "データをダウンロード...",
        "下載數據...",
        "下载数据...");

    public string GetLoginToServerText() => Choose(
        "Login to Server....",
        "서버에 로그인 중....",
        "サーバーにログイン....",
        "登錄到服務器....",
        "登录到服务器....");

    public string GetWelcomeText() => Choose(
        "Welcome to Skyvault.",
        "Skyvault에 오신걸 환영합니다.",
        "Skyvaultへようこそ。",
        "歡迎來到Skyvault。",
        "欢迎来到Skyvault。");

    public string GetTryAgainText() => Choose(
        "Please try again.",
        "다시 시도해 주세요.",
        "もう一度やり直してください。",
        "請再試一遍。",
        "请再试一遍。");

    /// <summary>
    /// The English text is two literals joined by a plus, which count as one argument; the other
    /// four follow as usual.
    /// </summary>
    public string GetUnplayableTablesText() => Choose(
        "The game data on the server cannot be read, so the game cannot start. Please tell whoever runs the server: "
            + "the game's log says what is wrong.",
        "서버의 게임 데이터를 읽을 수 없어 게임을 시작할 수 없습니다. 서버 관리자에게 알려 주세요. 원인은 게임 로그에 적혀 있습니다.",
        "サーバーのゲームデータを読み込めないため、ゲームを開始できません。サーバーの管理者にお知らせください。原因はゲームのログに記録されています。",
        "無法讀取伺服器上的遊戲資料，因此無法開始遊戲。請告知伺服器的管理者；原因寫在遊戲的記錄檔中。",
        "无法读取服务器上的游戏数据，因此无法开始游戏。请告知服务器的管理员；原因写在游戏的日志中。");

    public string GetGoogleLoginText() => Choose(
        "Sign in with Google Play",
        "구글 로그인",
        "Google Playのアカウントでサインイン",
        "在與谷歌播放",
        "在与谷歌播放");

    public string GetAppleLoginText() => Choose(
        "Sign in with Apple",
        "애플 로그인",
        "アップルでサインイン",
        "登錄與蘋果",
        "登录与苹果");

    public string GetGuestLoginText() => Choose(
        "Play as Guest",
        "게스트 플레이",
        "ゲストとして遊ぶ",
        "扮演客戶",
        "扮演客户");

    /// <summary>Said when the computer has no program for a link; the address is copied for the player to take along.</summary>
    public string GetLinkCopiedText() => Choose(
        "This computer could not open the link. Its address is copied, ready to paste:",
        "이 컴퓨터에서 링크를 열 수 없습니다. 주소를 복사해 두었으니 붙여 넣어 주세요:",
        "このPCではリンクを開けませんでした。アドレスをコピーしたので貼り付けてください:",
        "這台電腦無法開啟連結。網址已複製，可直接貼上：",
        "这台电脑无法打开链接。网址已复制，可直接粘贴：");

    /// <summary>
    /// Japanese and Traditional Chinese are written alike here, while Simplified Chinese differs in
    /// its first character, so the repeated text is intended to stay.
    /// </summary>
    public string GetStartText() => Choose("START", "시작 하기", "開始", "開始", "开始");
}

/*
 * Holds the limits and the Japanese texts of the cloud backup, and turns a result code into the
 * message a player reads. GetErrorMessage asks Explain for the plain wording and adds the colour
 * and the spacing. Codes without a wording give an empty text, so callers can pass NONE as well.
 */
namespace Corvale.Game.Online;

/// <summary>The limits, results and texts of the cloud backup. The texts are coloured for paper.</summary>
public static partial class AwsConstants
{
    /// <summary>Backups and downloads in one day of the device.</summary>
    public const int iSyncMax = 20;

    /// <summary>The seconds that one exchange with the cloud may take.</summary>
    public const float fTimeLimit = 40;

    public const string Region = "ap-northeast-1";

    public const string MailSubtitle = "「マルヴェントコルヴェール」引き継ぎ情報メール";

    /// <summary>
    /// Six hex digits in brackets start a colour and [-] ends it. Explanations are dark grey and
    /// the lines marked ※ are red. Each line carries its own pair, so a new line needs one too.
    /// </summary>
    public const string BackupConfirmText01 = "[434343]現在のゲームデータをバックアップします。[-]\n"
        + "[434343]別端末にゲームデータを引き継ぐ際は、最新データをバックアップ後に引き継いでください。[-]\n"
        + "[434343]発行されたIDを第三者に知られると、今後このゲームデータでプレイできなくなる可能性があります。"
        + "IDはご自身でしっかりと管理してください。[-]\n\n"
        + "[ff0000]※バックアップは通信環境の良いところで行ってください。[-]\n"
        + "[ff0000]※バックアップ中にアプリを終了したり端末の電源を切るとデータが破損する場合がございます。[-]\n"
        + "[ff0000]※IDの復元などは対応致しかねます。IDはメモやスクリーンショットで必ずお控えください。[-]";

    /// <summary>
    /// Warns the player that the save on this device is deleted by the transfer, so it belongs
    /// before the download starts.
    /// </summary>
    public const string DownloadConfirmText02 = "[434343]バックアップされたゲームデータを引き継ぎます。[-]\n"
        + "[434343]発行したIDを入力してください。[-]\n"
        + "[434343]引き継ぎを実行すると、この端末のゲームデータは削除されますのでご注意ください。[-]\n\n"
        + "[ff0000]※ダウンロードは通信環境の良いところで行ってください。[-]\n"
        + "[ff0000]※ダウンロード中にアプリを終了したり端末の電源を切るとゲームデータが破損する場合がございます。[-]";

    /// <summary>
    /// Speaks of the data "above", so it has to stand beneath the details of the save that was
    /// found.
    /// </summary>
    public const string DownloadConfirmText04 = "[434343]上記のゲームデータを引き継ぎます。[-]\n[434343]よろしいですか？[-]\n\n"
        + "[ff0000]※データを引き継いだ 後は前の端末ではゲームプレイできなくなります。[-]\n";

    /// <summary>
    /// The numbers are fixed by hand and have gaps. A new code also needs a wording in Explain, or
    /// its message will be empty.
    /// </summary>
    public enum ErrorCode
    {
        NONE = 0,
        TIMEOUT = 1,
        ID_BLANK = 20,
        ID_WRONG = 60,
        NETWORK = 70,
        MAXSYNC = 80,
        CANNOTPLAY = 90,
        UNKNOWERROR = 99,
        WRONG_TIME = 101,
        CANNOT_GET_PLAYERPREFS = 102,
    }

    public static string GetErrorMessage(ErrorCode code) => Explain(code) is { } text ? $"[434343]{text}\n\n\n\n" : "";

    /// <summary>
    /// Returns the wording without colour or padding, and null for NONE and for values that are not
    /// listed.
    /// </summary>
    private static string? Explain(ErrorCode code) => code switch
    {
        ErrorCode.TIMEOUT => "タイムアウトエラー\nネットワークの接続を確認してください。",
        ErrorCode.ID_BLANK => "エラー\n入力項目に空白があります。",
        ErrorCode.ID_WRONG => "入力されたIDは存在しません。",
        ErrorCode.NETWORK => "ネットワークエラー\nネットワークエラーが発生しました。ネットワーク環境をご確認ください。",
        ErrorCode.MAXSYNC => "バックアップ施行回数が、上限に達しました。\nバックアップ機能は、翌日からご利用いただけます。",
        ErrorCode.CANNOTPLAY => "別の端末で引き継ぎが行われた為、この端末ではプレイできません。"
            + "もしこの端末でプレイしたい場合は、一度アプリを消して再度インストールしプレイしてください。",
        ErrorCode.UNKNOWERROR => "不明なエラー\n不明なエラーが発生しました。",
        ErrorCode.WRONG_TIME => "端末の日付と時刻を自動設定に変更してください。",
        ErrorCode.CANNOT_GET_PLAYERPREFS => "申し訳ありません！この端末は引き継ぎ機能は使えません。",
        _ => null,
    };
}

namespace Corvane.Engine.Ui;

/// <summary>What a text field accepts and how it shows it.</summary>
public enum TextContentType
{
    /// <summary>Any printable text on one line.</summary>
    Standard = 0,

    /// <summary>Letters, digits and the signs an address may hold, with one "@"; no spaces.</summary>
    EmailAddress = 1,

    /// <summary>Any printable text, shown as dots.</summary>
    Password = 2,
}

/*
 * Turns a text key into the wording for one language, looking first in a package's replacements
 * and then in a static table that the instances share. ScreenPackageBuilder creates an instance
 * per family and language, and ScreenDescriptions reads it through the indexer while it lays out
 * the screens. Many keys are put together there, such as topic + ".title" or "app1.name" from a
 * card's index, so a search for a full key may not find where it is used.
 */
namespace Corvane.Assets.Screens;

/// <summary>Every text of the built-in screens, in English and French; a package may replace some of them.</summary>
public sealed class ScreenTexts(string language, IReadOnlyDictionary<string, (string En, string Fr)>? changes = null)
{
    private static readonly Dictionary<string, (string En, string Fr)> Table = new()
    {
        ["brand"] = ("CORVANE", "CORVANE"),
        ["skip"] = ("Skip", "Passer"),
        ["next"] = ("Next", "Suivant"),
        ["start"] = ("Start playing", "C'est parti"),
        ["step1"] = ("WELCOME", "BIENVENUE"),
        ["step2"] = ("STEP 1 · STRUM", "ÉTAPE 1 · GRATTER"),
        ["step3"] = ("STEP 2 · SONGS", "ÉTAPE 2 · MORCEAUX"),
        ["step4"] = ("STEP 3 · FREE MODE", "ÉTAPE 3 · MODE LIBRE"),
        ["welcome.title"] = ("A guitar in your hands", "Une guitare entre vos mains"),
        ["welcome.body"] = ("Six real strings to strum and pick, five guitars to choose from, and songs to play along with.", "Six vraies cordes à gratter et pincer, cinq guitares au choix, et des morceaux à jouer avec l'accompagnement."),
        ["welcome.hint"] = ("Swipe or tap Next to begin", "Glissez ou touchez Suivant pour commencer"),
        ["strum.title"] = ("Strum the strings", "Grattez les cordes"),
        ["strum.body"] = ("Sweep your finger across the six strings to sound the chord. Down and up strums both count.", "Balayez les six cordes du doigt pour jouer l'accord. Vers le bas ou vers le haut, les deux comptent."),
        ["strum.hint"] = ("Swipe across the strings", "Balayez les cordes"),
        ["songs.title"] = ("Play real songs", "Jouez de vrais morceaux"),
        ["songs.body"] = ("Pick a song, catch every strum and pick as it reaches the line, build combos and earn up to three stars.", "Choisissez un morceau, attrapez chaque accord et chaque note au bon moment, enchaînez les combos et gagnez jusqu'à trois étoiles."),
        ["free.title"] = ("Jam in free mode", "Improvisez en mode libre"),
        ["free.body"] = ("Build a list of up to six chords from 2,139, or pick single notes on a scrolling neck.", "Composez une liste de six accords parmi 2\u00A0139, ou jouez note à note sur un manche qui défile."),
        ["gallery.title"] = ("More from Corvane", "Plus de Corvane"),
        ["gallery.subtitle"] = ("Tools made by the same small team, for the musician in you.", "Des outils faits par la même petite équipe, pour le musicien qui est en vous."),
        ["app1.name"] = ("Corvane", "Corvane"),
        ["app1.body"] = ("Strum, pick and play along with songs.", "Grattez, pincez et jouez sur des morceaux."),
        ["app2.name"] = ("Corvane Tuner", "Corvane Accordeur"),
        ["app2.body"] = ("Tune any guitar in seconds, by ear or by needle.", "Accordez n'importe quelle guitare en quelques secondes."),
        ["app3.name"] = ("Corvane Tempo", "Corvane Tempo"),
        ["app3.body"] = ("A metronome that swings, with practice timers.", "Un métronome qui swingue, avec des minuteurs de travail."),
        ["get"] = ("Get", "Obtenir"),
        ["close"] = ("Close", "Fermer"),
        ["done"] = ("Done", "Terminé"),
        ["myapps.banner"] = ("Sign in to keep your stars on every device.", "Connectez-vous pour garder vos étoiles sur tous vos appareils."),
        ["myapps.signin"] = ("Sign in", "Se connecter"),
        ["myapps.registered"] = ("You're signed in: your stars follow you everywhere.", "Vous êtes connecté\u00A0: vos étoiles vous suivent partout."),
        ["login.title"] = ("Welcome back", "Bon retour"),
        ["login.subtitle"] = ("Sign in to find your stars and songs.", "Connectez-vous pour retrouver vos étoiles et vos morceaux."),
        ["email"] = ("E-mail address", "Adresse e-mail"),
        ["password"] = ("Password", "Mot de passe"),
        ["login.button"] = ("Sign in", "Se connecter"),
        ["login.create"] = ("Create an account", "Créer un compte"),
        ["or"] = ("or continue with", "ou continuer avec"),
        ["social"] = ("Social account", "Compte social"),
        ["web"] = ("Web sign-in", "Connexion web"),
        ["register.title"] = ("Create your account", "Créez votre compte"),
        ["register.subtitle"] = ("Your progress, safe and on every device.", "Votre progression, en sécurité et sur tous vos appareils."),
        ["register.button"] = ("Create account", "Créer le compte"),
        ["register.accept"] = ("I accept the", "J'accepte les"),
        ["register.have"] = ("I already have an account", "J'ai déjà un compte"),
    };

    /// <summary>
    /// Compared with "fr" exactly, so "FR" or "fr-CA" would give the English texts.
    /// </summary>
    public string Language { get; } = language;

    public string this[string key]
    {
        get
        {
            // A replacement covers both languages of its key, and other keys fall back to the
            // table: with variation B, "welcome.title" becomes "Your guitar is tuned" while
            // "welcome.body" stays as it is. Null changes mean the table alone. A key found in
            // neither place throws KeyNotFoundException, which stops the package build instead of
            // leaving a blank label.
            var (en, fr) = changes is not null && changes.TryGetValue(key, out var changed) ? changed : Table[key];
            return Language == "fr" ? fr : en;
        }
    }
}

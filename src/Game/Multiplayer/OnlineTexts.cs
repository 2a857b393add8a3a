using Vexa.Game.UiKit;

namespace Vexa.Game.Multiplayer;

/// <summary>The online HUD's texts in the six languages.</summary>
public static class OnlineTexts
{
    public static readonly Words Connecting = new("Sunucuya bağlanılıyor…", "Connecting to the server…", "Verbinde mit dem Server…", "Connessione al server…", "Connexion au serveur…", "Ligando ao servidor…");
    public static readonly Words NoServer = new("Sunucuya ulaşılamadı", "Cannot reach the server", "Server nicht erreichbar", "Server non raggiungibile", "Serveur injoignable", "Servidor inacessível");
    public static readonly Words Reconnecting = new("Sunucu bağlantısı koptu, yeniden bağlanılıyor…", "Lost the server, reconnecting…", "Verbindung zum Server verloren, verbinde neu…", "Connessione al server persa, riconnessione…", "Serveur perdu, reconnexion…", "Ligação ao servidor perdida, a religar…");
    public static readonly Words NoRoom = new("Odaya girilemedi", "Could not enter a room", "Kein Raum betretbar", "Impossibile entrare in una stanza", "Impossible d'entrer dans une salle", "Não foi possível entrar numa sala");
    public static readonly Words Room = new("Oda", "Room", "Raum", "Stanza", "Salle", "Sala");
    public static readonly Words Chat = new("SOHBET", "CHAT", "CHAT", "CHAT", "DISCUSSION", "CONVERSA");
    public static readonly Words Send = new("GÖNDER", "SEND", "SENDEN", "INVIA", "ENVOYER", "ENVIAR");
    public static readonly Words TypeHere = new("Bir mesaj yaz…", "Type a message…", "Nachricht schreiben…", "Scrivi un messaggio…", "Écris un message…", "Escreve uma mensagem…");
    public static readonly Words Challenge = new("YARIŞA DAVET ET", "CHALLENGE", "HERAUSFORDERN", "SFIDA", "DÉFIER", "DESAFIAR");
    public static readonly Words DragRace = new("DRAG YARIŞI", "DRAG RACE", "DRAG-RENNEN", "GARA DI ACCELERAZIONE", "COURSE DE DRAG", "CORRIDA DE ARRANCADA");
    public static readonly Words Accept = new("KABUL ET", "ACCEPT", "ANNEHMEN", "ACCETTA", "ACCEPTER", "ACEITAR");
    public static readonly Words Decline = new("REDDET", "DECLINE", "ABLEHNEN", "RIFIUTA", "REFUSER", "RECUSAR");
    public static readonly Words YouWin = new("KAZANDIN!", "YOU WIN!", "GEWONNEN!", "HAI VINTO!", "GAGNÉ !", "GANHASTE!");
    public static readonly Words YouLose = new("KAYBETTİN", "YOU LOST", "VERLOREN", "HAI PERSO", "PERDU", "PERDESTE");
    public static readonly Words LoseBody = new("Rakibin bitiş çizgisine önce ulaştı.", "Your opponent crossed the finish line first.", "Dein Gegner war zuerst im Ziel.", "L'avversario ha tagliato il traguardo per primo.", "Ton adversaire a franchi la ligne en premier.", "O teu adversário cruzou a meta primeiro.");
    public static readonly Words Abandoned = new("YARIŞ YARIDA KALDI", "RACE ABANDONED", "RENNEN ABGEBROCHEN", "GARA ANNULLATA", "COURSE ABANDONNÉE", "CORRIDA ABANDONADA");
    public static readonly Words AbandonedBody = new("Bağlantı koptu: bu yarışı kimse kazanmadı.", "The connection was lost: no one wins this race.", "Die Verbindung ist weg: Niemand gewinnt dieses Rennen.", "Connessione persa: nessuno vince questa gara.", "La connexion a été perdue : personne ne gagne cette course.", "A ligação perdeu-se: ninguém ganha esta corrida.");
    public static readonly Words Prize = new("+400 ALTIN", "+400 COINS", "+400 MÜNZEN", "+400 MONETE", "+400 PIÈCES", "+400 MOEDAS");
    public static readonly Words Ok = new("TAMAM", "OK", "OK", "OK", "OK", "OK");
    public static readonly Words Finish = new("BİTİŞ", "FINISH", "ZIEL", "ARRIVO", "ARRIVÉE", "META");
}

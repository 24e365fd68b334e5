namespace InGame;

/// <summary>The "GameReport" event's value: one run of a song summed up. Written as JSON in field order.</summary>
public sealed class GuitarGameReport
{
    public float duration;
    public bool is_tuto;
    public string? track_id;
    public string? track_type;
    public int score;
    public int total_success_stroke;
    public int total_miss_stroke;
    public int total_fail_stroke;
    public int total_success_strum;
    public int total_miss_strum;
    public int track_action_count;
    public string? hand_player_mode;
}

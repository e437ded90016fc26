using Valdrune.Engine.Core;

namespace Valdrune.Game.Online;

/// <summary>The profile board: who the player is, how far they got, and the backup and restore buttons.</summary>
public sealed class BoardProfile : Behaviour
{
    public BoardProfile_SetupProfile? setupProfile;
    public BoardProfile_Backup? backup;

    protected override void Awake()
    {
        setupProfile ??= GetComponent<BoardProfile_SetupProfile>();
        backup ??= GetComponent<BoardProfile_Backup>();
    }

    public void Setup()
    {
        setupProfile?.SetupOnline();
        setupProfile?.SetupOffLine();
        backup?.SetupUI();
    }
}

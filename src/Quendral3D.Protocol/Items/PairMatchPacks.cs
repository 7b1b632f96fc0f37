/*
 * Numbers the packs of item kinds in one unbroken run from 0 to 222. Only the first two members
 * have a written value; each later one is the value before it plus one, so the order of the names
 * decides the numbers.
 */
namespace Quendral3D.Protocol;

/// <summary>The packs in which a player earns item kinds; PackN has the value N + 1.</summary>
public enum PairMatchPacks
{
    /// <summary>
    /// Default takes 1, so Pack1 is 2 and Pack15, the last on this line, is 16. A member inserted
    /// or removed here shifts the number of each pack after it, which changes the meaning of any
    /// number already stored or sent.
    /// </summary>
    None = 0, Default = 1, Pack1, Pack2, Pack3, Pack4, Pack5, Pack6, Pack7, Pack8, Pack9, Pack10, Pack11, Pack12, Pack13, Pack14, Pack15,
    Pack16, Pack17, Pack18, Pack19, Pack20, Pack21, Pack22, Pack23, Pack24, Pack25, Pack26, Pack27, Pack28, Pack29, Pack30, Pack31,
    Pack32, Pack33, Pack34, Pack35, Pack36, Pack37, Pack38, Pack39, Pack40, Pack41, Pack42, Pack43, Pack44, Pack45, Pack46, Pack47,
    Pack48, Pack49, Pack50, Pack51, Pack52, Pack53, Pack54, Pack55, Pack56, Pack57, Pack58, Pack59, Pack60, Pack61, Pack62, Pack63,
    Pack64, Pack65, Pack66, Pack67, Pack68, Pack69, Pack70, Pack71, Pack72, Pack73, Pack74, Pack75, Pack76, Pack77, Pack78, Pack79,
    Pack80, Pack81, Pack82, Pack83, Pack84, Pack85, Pack86, Pack87, Pack88, Pack89, Pack90, Pack91, Pack92, Pack93, Pack94, Pack95,
    Pack96, Pack97, Pack98, Pack99, Pack100, Pack101, Pack102, Pack103, Pack104, Pack105, Pack106, Pack107, Pack108, Pack109, Pack110,
    Pack111, Pack112, Pack113, Pack114, Pack115, Pack116, Pack117, Pack118, Pack119, Pack120, Pack121, Pack122, Pack123, Pack124, Pack125,
    Pack126, Pack127, Pack128, Pack129, Pack130, Pack131, Pack132, Pack133, Pack134, Pack135, Pack136, Pack137, Pack138, Pack139, Pack140,
    Pack141, Pack142, Pack143, Pack144, Pack145, Pack146, Pack147, Pack148, Pack149, Pack150, Pack151, Pack152, Pack153, Pack154, Pack155,
    Pack156, Pack157, Pack158, Pack159, Pack160, Pack161, Pack162, Pack163, Pack164, Pack165, Pack166, Pack167, Pack168, Pack169, Pack170,
    Pack171, Pack172, Pack173, Pack174, Pack175, Pack176, Pack177, Pack178, Pack179, Pack180, Pack181, Pack182, Pack183, Pack184, Pack185,
    Pack186, Pack187, Pack188, Pack189, Pack190, Pack191, Pack192, Pack193, Pack194, Pack195, Pack196, Pack197, Pack198, Pack199, Pack200,
    Pack201, Pack202, Pack203, Pack204, Pack205, Pack206, Pack207, Pack208, Pack209, Pack210, Pack211, Pack212, Pack213, Pack214, Pack215,
    /// <summary>
    /// Pack221 has the value 222. A new pack goes after it, where it takes 223 and leaves the
    /// others as they are.
    /// </summary>
    Pack216, Pack217, Pack218, Pack219, Pack220, Pack221,
}

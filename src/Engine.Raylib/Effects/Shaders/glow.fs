#version 330
// Adds the blurred bright pass onto the picture (drawn with additive blending), scaled by the intensity.
in vec2 fragTexCoord;
in vec4 fragColor;
uniform sampler2D texture0;
uniform float intensity;
out vec4 finalColor;

void main()
{
    finalColor = vec4(texture(texture0, fragTexCoord).rgb * intensity, 0.0);
}

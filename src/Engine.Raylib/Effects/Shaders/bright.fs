#version 330
// Bright pass of the bloom: averages a 4x4 block of the source (drawn at a quarter of its size) and
// keeps the part of each colour above the luminance threshold. Colours are premultiplied.
in vec2 fragTexCoord;
in vec4 fragColor;
uniform sampler2D texture0;
uniform vec2 sourceTexel;
uniform float threshold;
out vec4 finalColor;

void main()
{
    vec2 d = sourceTexel;
    vec3 c = (texture(texture0, fragTexCoord + vec2(-d.x, -d.y)).rgb
            + texture(texture0, fragTexCoord + vec2( d.x, -d.y)).rgb
            + texture(texture0, fragTexCoord + vec2(-d.x,  d.y)).rgb
            + texture(texture0, fragTexCoord + vec2( d.x,  d.y)).rgb) * 0.25;
    float luminance = dot(c, vec3(0.2126, 0.7152, 0.0722));
    float keep = max(luminance - threshold, 0.0) / max(luminance, 0.0001);
    finalColor = vec4(c * keep, 1.0);
}
